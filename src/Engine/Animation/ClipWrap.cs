namespace Tarnvale.Engine.Animation;

/// <summary>What a clip does when its time runs past either end.</summary>
public enum ClipWrap
{
    /// <summary>It shows the last pose and stops playing.</summary>
    Once,
    Loop,

    /// <summary>It goes on playing, in the last pose.</summary>
    Hold,
}
