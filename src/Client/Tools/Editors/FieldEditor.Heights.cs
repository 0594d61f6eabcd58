/*
 * Settles outline points onto the road's ground and samples points at even steps along a curve.
 * The Proofreading methods differ in how they pick points (by zone, by zone and point, or by the
 * point touched), and the new position comes from OntoPlane or CalcHeight. Start, end and gate
 * ends are never moved here, because the planes are derived from them. The sampling path runs from
 * GetRateLineVector through PointAt to PointInSection and reads none of the editor's own lists.
 */
namespace Tarnvale.Client.Tools.Editors;

// The ground of a zone with gates is a plane through its centre line that turns from the entrance's cross-section to
// the exit's; without gates the road is one plane through the start.
partial class FieldEditor
{
    public void ProofreadingByLv(int hopeLv)
    {
        if (hopeLv != -1)
        {
            _ProofreadingPoints(hopeLv, -1);
            return;
        }
        for (int z = 0; z <= Gates; z++)
            _ProofreadingPoints(z, -1);
    }

    /// <summary>
    /// A hopePt of -1 takes every movable point. Without gates lv has no effect, since the whole
    /// road is one plane.
    /// </summary>
    public void _ProofreadingPoints(int lv, int hopePt)
    {
        if (Gates == 0)
        {
            for (int i = 1; i < points.Count; i++)
                if (i != endPoint && (hopePt < 0 || hopePt == i))
                    points[i].pos = OntoPlane(points[i].pos);
            return;
        }
        foreach (int i in InteriorPoints(lv))
            if (hopePt == -1 || hopePt == i)
                points[i].pos = points[i].pos with { Y = CalcHeight(lv, points[i].pos) };
    }

    /// <summary>
    /// A zone owns one strip of indices on each side of the closed outline, gate ends excluded.
    /// With 8 points, endPoint 4 and a gate (2, 6), zone 0 yields 1 and 7, and zone 1 yields 3 and
    /// 5.
    /// </summary>
    IEnumerable<int> InteriorPoints(int z)
    {
        for (int i = StartSide(z - 1) + 1; i < StartSide(z); i++)
            yield return i;
        for (int i = ReturnSide(z) + 1; i < ReturnSide(z - 1); i++)
            yield return i;
    }

    int StartSide(int gate) =>
        gate < 0 ? 0
        : gate >= Gates ? endPoint
        : A(gate);

    int ReturnSide(int gate) =>
        gate < 0 ? points.Count
        : gate >= Gates ? endPoint
        : B(gate);

    public void ProofreadingByPoint(int hopePt)
    {
        if (hopePt == 0)
            ProofreadingByLv(0);
        else if (hopePt == endPoint)
            ProofreadingByLv(Gates);
        else if (entanglements.IndexOf(hopePt) is var i and >= 0)
        {
            // Gate i / 2 is the exit of one zone and the entrance of the next, so both planes turn
            // with it: position 3 in the list is gate 1, between zones 1 and 2.
            ProofreadingByLv(i / 2);
            ProofreadingByLv(i / 2 + 1);
        }
        else if (Gates == 0)
            points[hopePt].pos = OntoPlane(points[hopePt].pos);
        else if (ZoneHolding(hopePt) is { } zone)
            _ProofreadingPoints(zone, hopePt);
    }

    int? ZoneHolding(int point)
    {
        for (int z = 0; z <= Gates; z++)
        {
            bool inside =
                point < endPoint
                    ? StartSide(z - 1) < point && point < StartSide(z)
                    : ReturnSide(z) < point && point < ReturnSide(z - 1);
            if (inside)
                return z;
        }
        return null;
    }

    public float CalcHeight(int lv, Vector3 pos)
    {
        if (Gates == 0)
            return pos.Y - PlaneNormal.Y * Vector3.Dot(PlaneNormal, pos - Pos(0));
        CalcZonePos(lv, out var prevL, out var prevR, out var nextL, out var nextR, out var s, out var e);
        var d = e - s;
        var ground = d.XZ;
        float length = ground.Length();
        float t = Vector2.Dot(ground / length, pos.XZ - s.XZ) / length;
        // The first zone has no entrance gate and the last no exit gate; their two sides coincide
        // there and would give a zero vector, so the zone's other gate stands in.
        var xs = lv == 0 ? nextL - nextR : prevL - prevR;
        var xe = lv == Gates ? prevL - prevR : nextL - nextR;
        var ns = Vector3.Normalize(Vector3.Cross(xs, d));
        var ne = Vector3.Normalize(Vector3.Cross(xe, d));
        var c = s + d * t;
        var n = Slerp(ns, ne, t);
        // Solves the plane through c with normal n for Y while X and Z stay put. Straight above a
        // centre line point of height 1, c - pos is (0, 1 - pos.Y, 0), so the result is 1.
        return pos.Y + Vector3.Dot(n, c - pos) / n.Y;
    }

    /// <summary>The turn from one direction toward another by a rate, which may lie outside 0 to 1.</summary>
    static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        // Nearly parallel directions have a cross product too short to serve as a turning axis, so
        // they are blended linearly.
        float angle = Vector3.Angle(from, to);
        if (angle < 1e-4f)
            return Vector3.Normalize(Vector3.Lerp(from, to, t));
        return Quaternion.AngleAxis(angle * t, Vector3.Cross(from, to)) * from;
    }

    Vector3 PlaneNormal
    {
        get
        {
            var d = Pos(endPoint) - Pos(0);
            return Vector3.Normalize(Vector3.Cross(d, Vector3.Cross(Vector3.UnitY, d)));
        }
    }

    Vector3 OntoPlane(Vector3 p) => p - PlaneNormal * Vector3.Dot(PlaneNormal, p - Pos(0));

    public List<Vector3> GetRateLineVector(
        float totalDistance,
        int maxCnt,
        OrderedDictionary<int, float> dicSectionDistance,
        Dictionary<int, List<Vector3>> dicSectionPoint
    )
    {
        var found = new List<Vector3>();
        if (maxCnt <= 1)
            return found;
        for (int i = 1; i < maxCnt; i++)
            if (PointAt((float)i / maxCnt * totalDistance, dicSectionDistance, dicSectionPoint) is { } point)
                found.Add(point);
        return found;
    }

    static Vector3? PointAt(float f, OrderedDictionary<int, float> lengths, Dictionary<int, List<Vector3>> controls)
    {
        float d = 0;
        foreach (var (key, length) in lengths)
        {
            // The interval is half open, so a boundary belongs to the later section: with lengths
            // 8 and 12, f = 10 falls 2 into the second, and f = 20 finds none.
            if (d <= f && f < d + length)
                return PointInSection(f - d, controls[key]);
            d += length;
        }
        return null;
    }

    static Vector3? PointInSection(float r, List<Vector3> q)
    {
        var along = q[2].XZ - q[1].XZ;
        float groundLength = along.Length();
        var g = along / groundLength;
        MathV.PresetCatmull2(q[0].XZ, q[1].XZ, q[2].XZ, q[3].XZ);
        float prevDist = 0;
        for (int j = 1; j <= 100; j++)
        {
            var s = MathV.Catmull2FromPreset(0.01f * j);
            float height = q[1].Y + (q[2].Y - q[1].Y) * Vector2.Dot(g, s - q[1].XZ) / groundLength;
            var p = MathV.BUMP(new Vector3(s.X, height, s.Y));
            // Measured straight from q[1], not along the curve; the first sample to reach r is
            // returned without interpolation.
            float dist = Vector3.Distance(p, q[1]);
            if (prevDist <= r && r <= dist)
                return p;
            prevDist = dist;
        }
        return null;
    }
}
