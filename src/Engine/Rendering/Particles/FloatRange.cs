namespace Tarnvale.Engine.Rendering;

/// <summary>A number drawn anew for each use. Templates write "1" or "0.5 2".</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static FloatRange Parse(string text)
    {
        var ends = ValueText.Parse<Vector2>(text);
        return new FloatRange(ends.X, ends.Y);
    }

    public float Pick() => Min == Max ? Min : Rng.Range(Min, Max);
}
