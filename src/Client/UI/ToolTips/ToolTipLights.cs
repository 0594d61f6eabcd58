/*
 * Lays a closed path around a tooltip and moves the lights along it each frame. Run must come
 * first: it builds path from the panel's size and arrow, then measures lap from it; until then
 * OnFrame does nothing. A place on the path is a single distance from the arrow's tip, which
 * PointAt turns into a point by walking the sections. OnFrame wraps these distances by lap, so
 * travelled simply keeps growing.
 */
namespace Tarnvale.Client.UI;

/// <summary>Two lights that run around a tooltip's frame and over its arrow, each drawing a short tail.</summary>
public sealed class ToolTipLights : Component
{
    const float Speed = 400;
    const float Inset = 2.5f;
    const float Corner = 16;
    const float Radius = 14;
    const float ArrowLength = 30;
    const float TailStep = 6;
    const int TailPoints = 10;

    /// <summary>
    /// Indices into path, one for each light: the starts of the two vertical sides, at diagonally
    /// opposite corners. rtLight must not hold more lights than this has entries.
    /// </summary>
    static readonly int[] StartSections = [3, 7];

    /// <summary>Their points count from the panel's upper left corner.</summary>
    [Authored]
    Polyline[] rtLight = [];

    Section[] path = [];
    float lap;
    float travelled;

    enum Shape
    {
        Segment,
        RotateV2H,
        RotateH2V,
    }

    public void Run(Vector2 size, float arrowX, bool isArrowBelow)
    {
        // The near edge carries the arrow, and inward is the y direction from it into the panel.
        // At height 100 with the arrow below, near is -97.5 and the tip lies at -97.5 - 32.5 =
        // -130.
        float inward = isArrowBelow ? 1 : -1;
        var (near, far) = isArrowBelow ? (Inset - size.Y, -Inset) : (-Inset, Inset - size.Y);
        var (nearTurn, farTurn) = (near + inward * Radius, far - inward * Radius);
        (float X, float Y, Shape Move)[] points =
        [
            (arrowX, near - inward * (Inset + ArrowLength), Shape.Segment),
            (arrowX + Corner, near, Shape.Segment),
            (size.X - Corner, near, Shape.RotateV2H),
            (size.X - Inset, nearTurn, Shape.Segment),
            (size.X - Inset, farTurn, Shape.RotateH2V),
            (size.X - Corner, far, Shape.Segment),
            (Corner, far, Shape.RotateV2H),
            (Inset, farTurn, Shape.Segment),
            (Inset, nearTurn, Shape.RotateH2V),
            (Corner, near, Shape.Segment),
            (arrowX - Corner, near, Shape.Segment),
        ];
        // Pairs each point with the next and the last with the first, which closes the loop.
        path =
        [
            .. points.Zip(
                [.. points[1..], points[0]],
                (from, to) => new Section(new(from.X, from.Y), new(to.X, to.Y), from.Move)
            ),
        ];
        (lap, travelled) = (DistanceTo(path.Length), 0);
    }

    protected override void OnFrame()
    {
        if (path.Length == 0)
            return;
        Span<Vector2> tail = stackalloc Vector2[TailPoints];
        for (int light = 0; light < rtLight.Length; light++)
        {
            float head = DistanceTo(StartSections[light]) + travelled;
            for (int i = 0; i < tail.Length; i++)
                tail[i] = PointAt(Maths.Repeat(head - i * TailStep, lap));
            rtLight[light].Points = tail;
        }
        travelled += Speed * Clock.UnscaledDelta;
    }

    float DistanceTo(int section) => section == 0 ? 0 : DistanceTo(section - 1) + path[section - 1].Length;

    Vector2 PointAt(float distance)
    {
        foreach (var section in path)
        {
            // The strict comparison also passes over a section of zero length before the division.
            if (distance < section.Length)
                return section.At(distance / section.Length);
            distance -= section.Length;
        }
        return path[0].From;
    }

    readonly record struct Section(Vector2 From, Vector2 To, Shape Move)
    {
        public float Length => Move == Shape.Segment ? Vector2.Distance(From, To) : Radius * MathF.PI / 2;

        public Vector2 At(float rate)
        {
            if (Move == Shape.Segment)
                return Vector2.Lerp(From, To, rate);
            // The centre shares one coordinate with each end, so rate 0 gives From and rate 1
            // gives To.
            var centre = Move == Shape.RotateV2H ? new Vector2(From.X, To.Y) : new Vector2(To.X, From.Y);
            var (sin, cos) = MathF.SinCos(rate * MathF.PI / 2);
            return centre + (From - centre) * cos + (To - centre) * sin;
        }
    }
}
