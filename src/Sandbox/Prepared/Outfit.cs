namespace Tarnvale.Sandbox;

/// <summary>What a prepared account has.</summary>
/// <param name="Grade">That of the gear worn. The spare pieces are of every grade up to the next.</param>
/// <param name="LastMission">The story is done up to this mission.</param>
/// <param name="Stock">The count of each consumable; of other currencies it has five times as much.</param>
sealed record Outfit(int Level, byte Grade, short LastMission, bool HasElites, int Gold, int Cubics, int Stock)
{
    public static Outfit Of(PreparedAccount kind) =>
        kind == PreparedAccount.Rich
            ? new(Level: 30, Grade: 5, short.MaxValue, HasElites: true, Gold: 5_000_000, Cubics: 20_000, Stock: 20)
            : new(Level: 6, Grade: 2, LastMission: 1003, HasElites: false, Gold: 40_000, Cubics: 300, Stock: 3);
}
