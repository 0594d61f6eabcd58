namespace Tarnvale.Engine;

/// <summary>An unchanging blend through colours at positions from 0 to 1.</summary>
public sealed class ColorRamp(params (float At, Color Color)[] stops)
{
    /// <summary>Reads "0 white, 0.2 #ffc24b, 1 danger/0", or colours alone to space them evenly.</summary>
    public static ColorRamp Parse(string text)
    {
        var items = text.Split(',', StringSplitOptions.TrimEntries);
        return new([
            .. items.Select(
                (item, i) =>
                    item.Split(' ') is [var at, var color]
                        ? (ValueText.Parse<float>(at), ValueText.Parse<Color>(color))
                        : (i / Math.Max(items.Length - 1f, 1), ValueText.Parse<Color>(item))
            ),
        ]);
    }

    public Color Evaluate(float t)
    {
        for (int i = 1; i < stops.Length; i++)
            if (t < stops[i].At)
                return Color.Lerp(
                    stops[i - 1].Color,
                    stops[i].Color,
                    Maths.InverseLerp(stops[i - 1].At, stops[i].At, t)
                );
        return stops.Length == 0 ? Color.White : stops[^1].Color;
    }
}
