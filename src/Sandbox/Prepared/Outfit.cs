namespace Tarnvale.Sandbox;

/// <summary>What a prepared account has.</summary>
/// <param name="Grade">That of the gear worn. The spare pieces are of every grade up to the next.</param>
/// <param name="LastMission">The story is done up to this mission.</param>
/// <param name="Stock">The count of each consumable; of other currencies it has five times as much.</param>
sealed record Outfit(int Level, byte Grade, short LastMission, int Gold, int Cubics, int Stock)
{
    /// <summary>The kinds of stage that are all cleared.</summary>
    public EDunType[] Cleared { get; init; } = [];

    /// <summary>A weapon is all the gear there is.</summary>
    public bool IsOnlyArmed { get; init; }

    /// <summary>Only what the town's first errands hand out is worn: a weapon, a helm, a coat, shoes and a ring.</summary>
    public bool IsErrandDressed { get; init; }

    /// <summary>Spares at their level cap, of the grades that the workshop promotes, transcends and composes.</summary>
    public bool HasCappedSpares { get; init; }

    public static Outfit Of(PreparedAccount kind) =>
        kind switch
        {
            PreparedAccount.Beginner => new(Level: 1, Grade: 1, short.MaxValue, Gold: 0, Cubics: 0, Stock: 0)
            {
                IsOnlyArmed = true,
            },
            PreparedAccount.Schooled => Of(PreparedAccount.Beginner) with
            {
                IsOnlyArmed = false,
                IsErrandDressed = true,
            },
            PreparedAccount.Seasoned => Of(PreparedAccount.MidGame) with { Level = 8 },
            PreparedAccount.Veteran => Of(PreparedAccount.Rich) with { Level = 40 },
            PreparedAccount.Rich => new(Level: 30, Grade: 5, short.MaxValue, Gold: 5_000_000, Cubics: 20_000, Stock: 20)
            {
                Cleared = [EDunType.eNormal, EDunType.eElite, EDunType.eGold],
                HasCappedSpares = true,
            },
            _ => new(Level: 6, Grade: 2, LastMission: 1003, Gold: 40_000, Cubics: 300, Stock: 3)
            {
                Cleared = [EDunType.eNormal],
            },
        };
}
