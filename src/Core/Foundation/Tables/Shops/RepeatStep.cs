namespace Tarnvale.Core.Foundation;

/// <summary>One payout of a package that pays in steps.</summary>
public sealed record RepeatStep(int goal, List<VItemInfo> rewards);
