namespace Tarnvale.Driver;

/// <summary>One picture: its name, and the steps that bring its screen up.</summary>
public sealed record Shot(string Name, Action<Player> Show);
