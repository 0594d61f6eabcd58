namespace Tarnvale.Core.Foundation;

/// <summary>One bonus of an equipment set: a stat (0 or less for none) and its value.</summary>
public sealed record SetOption(short id, float value);
