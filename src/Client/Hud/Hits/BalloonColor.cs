namespace Tarnvale.Client.Hud;

/// <summary>The kinds of text that float over a unit, each in its own colour.</summary>
public enum BalloonColor
{
    EnemyHit,
    FrienldyHit,
    Recover,
    Gold,
    Cubic,
    Pink,
}
