namespace Tarnvale.Engine.UI;

/// <summary>One coat of a text: its shadow, its outline or the letters themselves.</summary>
/// <param name="TakesTags">Whether colour tags replace <paramref name="Color"/>; either way their alpha counts.</param>
internal readonly record struct TextInk(
    Color Color,
    bool TakesTags = false,
    float Thickening = 0,
    Vector2 Offset = default
)
{
    public Color GradientBottom { get; init; } = Color.White;
    public Color GradientTop { get; init; } = Color.White;

    public Color ColorOf(in TextStyle style) =>
        style.Color is { } tagged ? (TakesTags ? tagged : Color) with { A = tagged.A * Color.A } : Color;
}
