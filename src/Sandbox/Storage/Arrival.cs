namespace Tarnvale.Sandbox;

/// <summary>The way into a town: from another town, out of a dungeon gate, or (both 0) to a start point.</summary>
readonly record struct Arrival(short FromTown, short DungeonGate);
