using VirtualQorin;

namespace Tarnvale.Core.Room.Simulation;

/// <summary>
/// An obstacle on the ground plane: a round pillar, or a capsule between two ends. An outline parameter runs once
/// around it, from 0 to 1 for a pillar and from 0 to 4 for a capsule (first end, side, second end, side).
/// </summary>
public sealed class FieldBound
{
    public readonly float radius;
    public readonly Vector2 pos;
    public readonly bool containsExtra;
    public readonly Vector2 extraPos;
    public readonly Vector2 centerPos;
    public readonly float length;
    public readonly Vector2 dir;

    /// <summary>The radius of a circle about the centre that holds the whole obstacle.</summary>
    public readonly float clipRadius;

    public FieldBound(float radius, Vector2 pos, Vector2? secondEnd = null)
    {
        this.radius = radius;
        this.pos = pos;
        containsExtra = secondEnd.HasValue;
        extraPos = secondEnd.GetValueOrDefault();
        var end = secondEnd ?? pos;
        centerPos = (pos + end) * 0.5f;
        length = Vector2.Distance(pos, end);
        dir = (end - pos).normalized;
        clipRadius = radius + Vector2.Distance(pos, centerPos);
    }

    public FieldBound(BinaryReader r)
        : this(r.ReadSingle(), Parse.ReadVector2(r), r.ReadBoolean() ? Parse.ReadVector2(r) : null) { }

    public Vector2 GetOutPos(float idxRates)
    {
        if (!containsExtra)
            return pos + MathX.DegreeDir(idxRates * 360) * radius;

        var (piece, rate, heading) = Locate(idxRates);
        var aside = MathX.DegreeDir(heading + 90) * radius;
        return piece switch
        {
            0 => pos + MathX.DegreeDir(rate * 180 + 90 + heading) * radius,
            1 => pos - aside + dir * length * rate,
            2 => extraPos + MathX.DegreeDir(rate * 180 - 90 + heading) * radius,
            _ => pos + aside + dir * length * (1 - rate),
        };
    }

    public Vector2 GetOutlTangential(float idxRates)
    {
        if (!containsExtra)
            return MathX.DegreeDir(idxRates * 360 + 90);

        var (piece, rate, heading) = Locate(idxRates);
        return piece switch
        {
            0 => MathX.DegreeDir(rate * 180 + 180 + heading),
            1 => dir,
            2 => MathX.DegreeDir(rate * 180 + heading),
            _ => -dir,
        };
    }

    /// <summary>Whether a body touches the obstacle, and the shortest move that frees it.</summary>
    public bool Touches(Vector2 point, float bodyRadius, out Vector2 push)
    {
        push = Vector2.zero;
        if (clipRadius + bodyRadius < Vector2.Distance(point, centerPos))
            return false;
        var away = point - pos - dir * MathX.Clamp(Vector2.Dot(dir, point - pos), 0, length);
        float depth = radius + bodyRadius - away.magnitude;
        push = away.normalized * depth;
        return depth >= 0;
    }

    /// <summary>The outline parameter that faces a point.</summary>
    public float GetOutIdxRate(Vector2 point)
    {
        if (!containsExtra)
            return MathX.Repeat(MathX.DirRadian((point - centerPos).normalized) / MathX.PI, 2) / 2;

        float along = Vector2.Dot(dir, point - pos);
        if (along < 0)
            return 0.5f + HalfTurnsBetween(-dir, point - pos);
        if (along >= length)
            return 2.5f + HalfTurnsBetween(dir, point - extraPos);
        return MathX.Crossy(dir, point - pos) < 0 ? 1 + along / length : 4 - along / length;
    }

    public void Write(BinaryWriter w)
    {
        w.Write(radius);
        w.Write(pos);
        w.Write(containsExtra);
        if (containsExtra)
            w.Write(extraPos);
    }

    static float HalfTurnsBetween(Vector2 axis, Vector2 direction)
    {
        float halfTurns = MathX.Acos(MathX.ClampUnit(Vector2.Dot(axis, direction.normalized))) / MathX.PI;
        return MathX.Crossy(axis, direction) < 0 ? -halfTurns : halfTurns;
    }

    (int Piece, float Rate, float Heading) Locate(float idxRates)
    {
        int piece = MathX.Min(3, (int)idxRates);
        return (piece, idxRates - piece, MathX.DirDegree(dir));
    }
}
