namespace Tarnvale.Engine.UI;

/// <summary>How heavy the strokes of a text are.</summary>
public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    SemiBold = 600,
    Bold = 700,
}
