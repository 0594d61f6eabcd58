namespace Tarnvale.Core.Foundation;

/// <summary>One step of an event mission. Its three rewards may be empty.</summary>
public sealed record EventMissionStep(byte step, int goal, List<VItemInfo> rewards);
