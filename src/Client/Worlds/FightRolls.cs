namespace Tarnvale.Client.Worlds;

/// <summary>
/// What a fight leaves to chance: where its monsters stand, what the units' minds and auto play choose, critical hits
/// and dodges. It is kept apart from the main thread's source, from which pages and effects draw at the pace of the
/// frames and of the answers that come in, so that a fight's rolls follow from its own start alone.
/// </summary>
public static class FightRolls
{
    /// <summary>The seed that every fight starts from; with none, each draws its own.</summary>
    public static int? Seed { get; set; }

    public static Random Source { get; private set; } = new();

    /// <summary>Starts a fight's rolls afresh.</summary>
    public static void Begin() => Source = Seed is { } seed ? new(seed) : new();
}
