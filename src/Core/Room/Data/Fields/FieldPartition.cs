using VirtualQorin;

namespace Tarnvale.Core.Room.Simulation;

/// <summary>The gate between two consecutive zones.</summary>
public sealed class FieldPartition()
{
    public FieldPartition(BinaryReader r)
        : this()
    {
        asStartBattle = r.ReadBoolean();
        asEndBattle = r.ReadBoolean();
        left = Parse.ReadVector2(r);
        right = Parse.ReadVector2(r);
        center = Parse.ReadVector2(r);
        dirH = Parse.ReadVector2(r);
        dirV = Parse.ReadVector2(r);
        lenH = r.ReadSingle();
    }

    public bool asStartBattle { get; init; }
    public bool asEndBattle { get; init; }
    public Vector2 left { get; init; }
    public Vector2 right { get; init; }
    public Vector2 center { get; init; }

    /// <summary>The unit vector from the left post to the right one.</summary>
    public Vector2 dirH { get; init; }

    /// <summary>The unit vector into the next zone.</summary>
    public Vector2 dirV { get; init; }
    public float lenH { get; init; }

    /// <summary>Whether a point lies between the posts, and how far beyond the gate's line.</summary>
    public bool Spans(Vector2 point, out float beyond)
    {
        beyond = Vector2.Dot(dirV, point - left);
        float along = Vector2.Dot(dirH, point - left);
        return along > 0 && along < lenH;
    }

    /// <summary>Moves a body in the opening clear of the posts; one too wide for it goes to the given side, +1 or -1.</summary>
    public Vector2 ClearPosts(Vector2 point, float radius, int side)
    {
        bool touchesLeft = Vector2.Distance(point, left) < radius;
        bool touchesRight = Vector2.Distance(point, right) < radius;
        float along = Vector2.Dot(dirH, point - left);
        if (touchesLeft && touchesRight)
            return center + dirV * side * MathX.Sqrt(MathX.Max(0, radius * radius - lenH * lenH / 4));
        if (touchesLeft)
            return point + dirH * (radius - along);
        return touchesRight ? point - dirH * (along - lenH + radius) : point;
    }

    public void Write(BinaryWriter w)
    {
        w.Write(asStartBattle);
        w.Write(asEndBattle);
        foreach (var vector in (ReadOnlySpan<Vector2>)[left, right, center, dirH, dirV])
            w.Write(vector);
        w.Write(lenH);
    }
}
