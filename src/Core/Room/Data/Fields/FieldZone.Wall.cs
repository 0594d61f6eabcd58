using VirtualQorin;

namespace Tarnvale.Core.Room.Simulation;

public sealed partial class FieldZone
{
    const float TangentStep = 0.01f;

    /// <summary>The parameter of the wall point nearest to a position, blended from four grid nodes.</summary>
    public float GetWallIdxRate(Vector2 pos)
    {
        var cell = (pos - offset) * INV_GRID;
        var (column, nextColumn, columnWeight) = Straddle(cell.x, incWidth);
        var (row, nextRow, rowWeight) = Straddle(cell.y, incHeight);
        float rate = Blend(RowValue(row), RowValue(nextRow), rowWeight);
        if (rate < 0)
            rate += fcntCatmulls;
        return rate >= fcntCatmulls ? rate - fcntCatmulls : rate;

        float RowValue(int at) => Blend(idxRates[column + at * width], idxRates[nextColumn + at * width], columnWeight);
    }

    public Vector2 GetWallPos(float idxRates) => SegmentAt(idxRates, out float rate).Get(rate);

    public Vector2 GetWallPos(Vector2 pos) => GetWallPos(GetWallIdxRate(pos));

    /// <summary>The direction in which the wall runs, not normalised.</summary>
    public Vector2 GetWallTangential(float idxRates)
    {
        var segment = SegmentAt(idxRates, out float rate);
        var point = segment.Get(rate);
        return rate > 1 - TangentStep
            ? point - segment.Get(rate - TangentStep)
            : segment.Get(rate + TangentStep) - point;
    }

    /// <summary>The wall's normal, which points into the zone; not normalised.</summary>
    public Vector2 GetWallDir(float idxRates)
    {
        var tangent = GetWallTangential(idxRates);
        return new(tangent.y, -tangent.x);
    }

    public Vector2 GetWallPosDir(Vector2 pos, out Vector2 dir)
    {
        float rate = GetWallIdxRate(pos);
        dir = GetWallDir(rate);
        return GetWallPos(rate);
    }

    /// <summary>Whether a body reaches past the wall, and the move that brings it back.</summary>
    public bool CrossesWall(Vector2 point, float radius, out Vector2 push)
    {
        var fromWall = point - GetWallPosDir(point, out var inward);
        inward = inward.normalized;
        float depth = Vector2.Dot(inward, fromWall) > 0 ? radius - fromWall.magnitude : radius + fromWall.magnitude;
        push = inward * depth;
        return depth > 0;
    }

    static (int Node, int Next, float Weight) Straddle(float coordinate, int last)
    {
        int node = MathX.Clamp(MathX.FloorToInt(coordinate), 0, last);
        return (node, MathX.Min(node + 1, last), MathX.Clamp01(coordinate - node));
    }

    /// <summary>Blends the short way round the loop; between two different stretches of wall, the nearer node wins.</summary>
    float Blend(float from, float to, float weight)
    {
        if (weight == 1)
            return to;
        if (to < from - fhalfCatmulls)
            to += fcntCatmulls;
        else if (to > from + fhalfCatmulls)
            to -= fcntCatmulls;
        if (MathX.Abs(from - to) > 1)
            weight = weight < 0.5f ? 0 : 1;
        return from + (to - from) * weight;
    }

    Catmull2 SegmentAt(float idxRates, out float rate)
    {
        int index = MathX.FloorToInt(idxRates);
        rate = idxRates - index;
        return catmulls[(index % catmulls.Count + catmulls.Count) % catmulls.Count];
    }
}
