namespace Tarnvale.Engine.UI;

/// <summary>A distance for each side of a box. Written as "all", "horizontal vertical" or "left top right bottom".</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all)
        : this(all, all, all, all) { }

    /// <summary>Left plus right, and top plus bottom.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Edges Parse(string text) =>
        ValueText.Parse<float[]>(text) switch
        {
            [var all] => new(all),
            [var x, var y] => new(x, y, x, y),
            [var left, var top, var right, var bottom] => new(left, top, right, bottom),
            _ => throw new FormatException($"'{text}' is not 1, 2 or 4 numbers"),
        };
}
