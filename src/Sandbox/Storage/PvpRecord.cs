namespace Tarnvale.Sandbox;

/// <summary>The rating and the bouts of one kind of PvP.</summary>
sealed class PvpRecord
{
    public int Rating { get; set; } = DictStatic.pvpELORatingStart;
    public int Wins { get; set; }
    public int Losses { get; set; }
    public int Draws { get; set; }

    /// <summary>Wins in a row.</summary>
    public int Streak { get; set; }
}
