namespace Tarnvale.Engine.UI;

/// <summary>What becomes of a text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>It is drawn beyond the box.</summary>
    Spill,

    /// <summary>The lines below the box are left out.</summary>
    Truncate,

    /// <summary>It is cut at the box and ends in three dots.</summary>
    Ellipsis,

    /// <summary>It is drawn smaller, down to about two thirds.</summary>
    Shrink,
}
