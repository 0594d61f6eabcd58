namespace Tarnvale.Client.Worlds;

// The wall runs clockwise seen from above. Segment i spans the wall parameters from i to i + 1.
partial class FieldZone
{
    public IReadOnlyList<VirtualQorin.Catmull2> catmulls => baked.catmulls;

    /// <summary>The parameter of the wall point nearest to a point, blended from four nodes of the baked grid.</summary>
    public float GetWallIdxRate(Vector2 p)
    {
        var cell = (p - baked.offset.ToEngine()) * INV_GRID;
        int x = Maths.Clamp(Maths.FloorToInt(cell.X), 0, baked.incWidth);
        int y = Maths.Clamp(Maths.FloorToInt(cell.Y), 0, baked.incHeight);
        var weight = Vector2.Clamp(cell - new Vector2(x, y), Vector2.Zero, Vector2.One);
        float lower = weight.Y < 1 ? BlendRow(x, y, ref weight.X) : 0;
        float upper = weight.Y > 0 ? BlendRow(x, Math.Min(y + 1, baked.incHeight), ref weight.X) : 0;
        float rate = Blend(lower, upper, ref weight.Y);
        if (rate < 0)
            rate += baked.fcntCatmulls;
        return rate >= baked.fcntCatmulls ? rate - baked.fcntCatmulls : rate;
    }

    public Vector2 GetWallPos(float idxRate) => baked.GetWallPos(idxRate).ToEngine();

    public Vector2 GetWallPos(Vector2 p) => GetWallPos(GetWallIdxRate(p));

    /// <summary>The direction in which the wall runs, not normalised.</summary>
    public Vector2 GetWallTangential(float idxRate) => baked.GetWallTangential(idxRate).ToEngine();

    /// <summary>The wall's inward normal, not normalised.</summary>
    public Vector2 GetWallDir(float idxRate) => baked.GetWallDir(idxRate).ToEngine();

    public Vector2 GetWallPosDir(Vector2 p, out Vector2 dir)
    {
        float rate = GetWallIdxRate(p);
        dir = GetWallDir(rate);
        return GetWallPos(rate);
    }

    /// <summary>Whether a body reaches past the wall, and the move that brings it back.</summary>
    public bool CrossesWall(Vector2 point, float radius, out Vector2 push)
    {
        var fromWall = point - GetWallPosDir(point, out var inward);
        float depth = radius + (Vector2.Dot(inward, fromWall) > 0 ? -fromWall.Length() : fromWall.Length());
        push = inward.Normalized * depth;
        return depth > 0;
    }

    float BlendRow(int x, int y, ref float weight)
    {
        int row = y * baked.width;
        return Blend(baked.idxRates[row + x], baked.idxRates[row + Math.Min(x + 1, baked.incWidth)], ref weight);
    }

    /// <summary>
    /// Blends the short way round the loop. Between two different stretches of wall the nearer node wins, and the
    /// weight stays rounded, so that the next row picks the same side.
    /// </summary>
    float Blend(float near, float far, ref float weight)
    {
        if (weight is 0 or 1)
            return weight == 0 ? near : far;
        if (MathF.Abs(far - near) > baked.fhalfCatmulls)
            far -= MathF.CopySign(baked.fcntCatmulls, far - near);
        if (MathF.Abs(far - near) > 1)
            weight = MathF.Round(weight);
        return near + (far - near) * weight;
    }
}
