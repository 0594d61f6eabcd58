namespace Tarnvale.Sandbox;

/// <summary>How a bout ended for one of its sides.</summary>
enum BoutResult
{
    Win,
    Lose,
    Draw,
}
