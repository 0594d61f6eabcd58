namespace Tarnvale.Core.Foundation;

/// <summary>How a play ended for the player.</summary>
public enum EDunResult
{
    eWin,
    eLose,
    eDraw,
}
