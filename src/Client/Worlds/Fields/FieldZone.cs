using BakedZone = Tarnvale.Core.Room.Simulation.FieldZone;

namespace Tarnvale.Client.Worlds;

/// <summary>One corridor of a road field: a ground inside a closed wall, with its obstacles, rings and events.</summary>
public sealed partial class FieldZone
{
    public const float GRID = BakedZone.GRID;
    public const float INV_GRID = BakedZone.INV_GRID;

    public List<FieldEvent> events = [];
    public List<FieldDoughnut> doughnuts = [];

    /// <summary>The section of the scenery that the zone shows; -1 for none.</summary>
    public int usingSection = -1;

    BakedZone baked = new();

    /// <summary>The middle of the start line.</summary>
    public Vector3 sCen => baked.sCen.ToEngine();

    /// <summary>The middle of the end line.</summary>
    public Vector3 eCen => baked.eCen.ToEngine();

    /// <summary>The ground's normal at the start line.</summary>
    public Vector3 sNor => baked.sNor.ToEngine();

    public Vector3 eNor => baked.eNor.ToEngine();

    public IReadOnlyList<FieldBound> bounds => obstacles;

    FieldBound[] obstacles = [];

    public void Load(BakedZone shape)
    {
        baked = shape;
        obstacles = [.. shape.bounds.Select(bound => new FieldBound(bound))];
    }

    /// <summary>0 level with the start centre and 1 with the end centre; not clamped.</summary>
    public float GetForwardRate(Vector2 p) =>
        Vector2.Dot(baked.eCenDir2.ToEngine(), p - baked.sCen2.ToEngine()) / baked.len2;

    public float GetHeight(Vector2 p)
    {
        float rate = GetForwardRate(p);
        var normal = Vector3.Slerp(sNor, eNor, rate);
        return Vector3.Dot(normal, Vector3.Lerp(sCen, eCen, rate) - p.X0Z) / normal.Y;
    }

    public void SetHeight(ref Vector3 p) => p.Y = GetHeight(p.XZ);

    public Vector3 OnGround(Vector2 p) => MathV.AtHeight(p, GetHeight(p));

    public FieldBound? FirstTouched(Vector2 point, float radius, out Vector2 push)
    {
        foreach (var bound in obstacles)
        {
            if (bound.Touches(point, radius, out push))
                return bound;
        }
        push = Vector2.Zero;
        return null;
    }

    public void DrawOutline(ILineCanvas lines)
    {
        const float step = 1f / 8;
        for (float rate = 0; rate < catmulls.Count; rate += step)
            lines.Line(OnGround(GetWallPos(rate)), OnGround(GetWallPos(rate + step)), Color.Green);
        foreach (var bound in obstacles)
            bound.GizmoDraw(lines, this);
        foreach (var ring in doughnuts)
            ring.GizmoDraw(lines);
        foreach (var evt in events)
            evt.GizmoDraw(lines);
    }

    /// <summary>Draws the wall-parameter grid, at height 0.</summary>
    public void GizmoDraw(ILineCanvas lines)
    {
        for (int x = 0; x < baked.width; x++)
            lines.Line(Node(x, 0), Node(x, baked.height - 1), Color.Gray);
        for (int y = 0; y < baked.height; y++)
            lines.Line(Node(0, y), Node(baked.width - 1, y), Color.Gray);

        Vector3 Node(int x, int y) => (baked.offset.ToEngine() + new Vector2(x, y) * GRID).X0Z;
    }
}
