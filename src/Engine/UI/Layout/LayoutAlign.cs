namespace Tarnvale.Engine.UI;

/// <summary>Where children stand in the room that a layout has on one axis.</summary>
public enum LayoutAlign
{
    /// <summary>The left or the top.</summary>
    Start,
    Center,
    End,

    /// <summary>Across a row or column they fill it, or are centred if their size is fixed. Along it they spread out.</summary>
    Stretch,
}
