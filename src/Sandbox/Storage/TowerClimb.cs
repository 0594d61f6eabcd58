namespace Tarnvale.Sandbox;

/// <summary>An account's climb of the tower in one season, and what it has bought on the way.</summary>
sealed class TowerClimb
{
    /// <summary>The season that the climb belongs to; -1 before the first.</summary>
    public int Season { get; set; } = -1;

    /// <summary>The hero's hit points carried into the next floor, as a share of the full.</summary>
    public float HpRate { get; set; } = 1;

    /// <summary>What the enemies of a lost floor kept of their hit points.</summary>
    public Dictionary<short, float> EnemyHpRates { get; init; } = [];

    public List<short> Buffs { get; init; } = [];

    /// <summary>The best run of each floor played, with whether it was passed.</summary>
    public Dictionary<short, VTowerScoreInfo> Floors { get; init; } = [];

    /// <summary>Paid reward boxes opened on each reward floor.</summary>
    public Dictionary<short, byte> Boxes { get; init; } = [];

    /// <summary>The buffs bought on each reward floor, which its shop then shows as sold.</summary>
    public Dictionary<short, List<short>> Bought { get; init; } = [];

    public int BestScore { get; set; }
    public short BestFloor { get; set; }

    /// <summary>The floor that has been started and not finished.</summary>
    public short? Running { get; set; }

    /// <summary>The rank of a past season whose reward has not been taken.</summary>
    public int? UnclaimedRank { get; set; }

    public DateOnly TicketDay { get; set; }
    public byte TicketsBought { get; set; }

    public int AccruedScore => Floors.Values.Sum(score => score.GetSum());

    public bool IsPassed(short floor) => Floors.GetValueOrDefault(floor) is { m_bSkip: true };
}
