namespace Tarnvale.Client.Modes;

/// <summary>What the player is doing in a guild war.</summary>
public enum LeagueWarState
{
    SelectLineUp,
    BattleAsFighter,
    BattleAsObserver,
}
