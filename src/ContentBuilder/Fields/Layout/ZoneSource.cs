using System.Numerics;
using Tarnvale.Client.Common;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>A stretch of road. Its places are "x,z": to the right of its axis, and along it from the entrance.</summary>
public sealed class ZoneSource
{
    /// <summary>The wide gate effects are made for this opening.</summary>
    public const float GateWidth = 3.6f;

    const float PointSpacing = 1.6f;
    const int ProfileSteps = 400;

    /// <summary>How much wider each side may grow for each metre from a gate.</summary>
    const float Funnel = 1.3f;

    public ZoneSource(Statement source, int index, Vector2 entrance)
    {
        source.Allow("length", "width", "heading", "camera", "square", "wobble", "left", "right", "verge", "trail");
        (Source, Index, Entrance) = (source, index, entrance);
        (Length, Width, Heading) = (source.Number("length"), source.Number("width"), source.Number("heading"));
        if (Length <= GateWidth || Width <= GateWidth)
            throw source.Fault("A zone needs a length and a width greater than a gate's.");
        (Forward, Right) = (MathV.DegreeDir(Heading), MathV.DegreeDir(Heading + 90));
    }

    public Statement Source { get; }
    public int Index { get; }
    public float Length { get; }
    public float Width { get; }
    public float Heading { get; }
    public Vector2 Forward { get; }
    public Vector2 Right { get; }
    public Vector2 Entrance { get; }
    public Vector2 Exit => Entrance + Forward * Length;

    public Vector2 ToWorld(Vector2 place) => Entrance + Right * place.X + Forward * place.Y;

    public Vector2 ToLocal(Vector2 point) =>
        new(Vector2.Dot(point - Entrance, Right), Vector2.Dot(point - Entrance, Forward));

    public float DistanceToAxis(Vector2 point) =>
        Vector2.Distance(point, Entrance + Forward * Maths.Clamp(ToLocal(point).Y, 0, Length));

    /// <summary>Evenly spaced outline points from the entrance to the exit, without those two.</summary>
    /// <param name="side">-1 for the left, 1 for the right.</param>
    public IEnumerable<Vector2> Side(int side, bool gateBehind, bool gateAhead)
    {
        var profile = Enumerable
            .Range(0, ProfileSteps + 1)
            .Select(i => Length * (1 - float.CosPi((float)i / ProfileSteps)) / 2)
            .Select(along => ToWorld(new(side * HalfWidth(along, side, gateBehind, gateAhead), along)));
        return Polyline.Divide([.. profile], PointSpacing)[1..^1];
    }

    /// <summary>An oval, squarer as "square" rises from 2, that narrows straight to its gates so that nobody is caught beside one.</summary>
    float HalfWidth(float along, int side, bool gateBehind, bool gateAhead)
    {
        float square = Source.Positive("square", 2.6f);
        float fullness = MathF.Pow(1 - MathF.Pow(MathF.Min(1, MathF.Abs(2 * along / Length - 1)), square), 1 / square);
        float swell = Width / 2 + Source.Number("wobble") * (Noise.At(new(along / 4, Index * 5 + side)) * 2 - 1);
        if (!(along < Length / 2 ? gateBehind : gateAhead))
            return swell * fullness;
        float funnel = GateWidth / 2 + Funnel * MathF.Min(along, Length - along);
        return MathF.Min(funnel, float.Lerp(GateWidth / 2, swell, fullness));
    }
}
