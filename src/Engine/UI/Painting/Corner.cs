namespace Tarnvale.Engine.UI;

/// <summary>A vertex in the plane of a graphic.</summary>
internal readonly record struct Corner(Vector2 Position, Vector2 Uv, Color Color)
{
    public static Corner Lerp(in Corner a, in Corner b, float rate) =>
        new(
            Vector2.Lerp(a.Position, b.Position, rate),
            Vector2.Lerp(a.Uv, b.Uv, rate),
            Color.Lerp(a.Color, b.Color, rate)
        );
}
