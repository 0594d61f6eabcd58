namespace Tarnvale.Client.Units;

/// <summary>One per-frame step of a unit's chain. It returns whether it stays in the chain.</summary>
public delegate bool OnAction();
