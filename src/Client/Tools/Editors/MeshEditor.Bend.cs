/*
 * Bends the editor's mesh about a centre that is either the middle of its bounds or a point set by
 * SetDeformCenter. Deform bends the shared vertex list in place, copies it into a clone for
 * display and then restores the list from the unbent mesh, so the next bend starts flat. The angle
 * limits and handle positions come from the same bounds and centre, but Deform does not apply the
 * limits itself.
 */
namespace Tarnvale.Client.Tools.Editors;

// A bend wraps the mesh's length onto an arc; the result is a separate mesh, made afresh from the editor's own mesh
// each time, so that it never pairs old triangles with new positions.
partial class MeshEditor
{
    /// <summary>The kept axis P, the deform axis D and the length axis L of each space, with the turn axis.</summary>
    static readonly (int P, int D, int L, Vector3 Axis)[] Spaces =
    [
        (0, 1, 2, new(-1, 0, 0)),
        (0, 2, 1, new(1, 0, 0)),
        (1, 0, 2, new(0, 1, 0)),
        (1, 2, 0, new(0, -1, 0)),
        (2, 0, 1, new(0, 0, -1)),
        (2, 1, 0, new(0, 0, 1)),
    ];

    /// <summary>
    /// Axes indexes Spaces directly, so code that may meet another value has to ask here first.
    /// </summary>
    static bool Known(DeformSpace space) => (int)space is >= 0 and < 6;

    (int P, int D, int L, Vector3 Axis) Axes => Spaces[(int)deformSpace];

    Box3 MeshBounds => mesh?.Bounds ?? default;

    public void InitDeformCenter()
    {
        determinedDeformCenter = false;
        deformCenter = MeshBounds.Center;
    }

    public void SetDeformCenter(Vector3 newPos)
    {
        if (EditorMath.Same(newPos, deformCenter))
            return;
        determinedDeformCenter = true;
        if (!Known(deformSpace))
        {
            deformCenter = newPos;
            return;
        }
        var bounds = MeshBounds;
        var placed = Vector3.Clamp(newPos, bounds.Min, bounds.Max);
        // The centre is held inside the bounds, and on the kept axis it stays in the middle, where
        // it has no effect on the bend.
        deformCenter = placed.With(Axes.P, bounds.Center.Get(Axes.P));
    }

    public Vector3 GetDeformCenter()
    {
        var c = MeshBounds.Center;
        if (!determinedDeformCenter)
            return c;
        // The space may have changed since the centre was set, so the new kept axis is centred
        // again.
        if (Known(deformSpace))
            deformCenter = deformCenter.With(Axes.P, c.Get(Axes.P));
        return deformCenter;
    }

    public float GetDefDistance() => GetDefDistance(deformSpace);

    public float GetDefDistance(DeformSpace space) =>
        Known(space) ? MeshBounds.Extents.Get(Spaces[(int)space].L) * 2 : 0;

    public Vector3 GetDefRotCenter(float radius)
    {
        var centre = GetDeformCenter();
        return Known(deformSpace) ? centre.With(Axes.D, centre.Get(Axes.D) + radius) : centre;
    }

    /// <summary>
    /// The largest angle whose radius still reaches past the top of the mesh. Length 8 with 2 units
    /// above the centre gives 8 / (4 * pi) * 360 = 229.2, so 229 unless MAX_ANGLE is lower.
    /// </summary>
    public int GetMaxAngle()
    {
        float b = Known(deformSpace) ? MeshBounds.Max.Get(Axes.D) - GetDeformCenter().Get(Axes.D) : 0;
        if (MathF.Abs(b) < 1e-5f)
            return MAX_ANGLE;
        return Math.Min(MAX_ANGLE, (int)MathF.Floor(GetDefDistance() / (2 * MathF.PI * b) * 360));
    }

    public int GetMinAngle()
    {
        float b = Known(deformSpace) ? GetDeformCenter().Get(Axes.D) - MeshBounds.Min.Get(Axes.D) : 0;
        if (MathF.Abs(b) < 1e-5f)
            return MIN_ANGLE;
        return Math.Max(MIN_ANGLE, (int)MathF.Ceiling(GetDefDistance() / (2 * MathF.PI * b) * -360));
    }

    public (Vector3 High, Vector3 Low) GetTransformedDeformController()
    {
        var centre = GetDeformCenter();
        var bounds = MeshBounds;
        var high = centre.With(Axes.D, bounds.Max.Get(Axes.D));
        var low = centre.With(Axes.D, bounds.Min.Get(Axes.D));
        return (MathV.BUMP_MAX(Transform.TransformPoint(high), 1), MathV.BUMP_MAX(Transform.TransformPoint(low), 1));
    }

    public void Deform()
    {
        if (deformAngle == 0)
        {
            deformed = null;
            Displayed = mesh;
            return;
        }
        BendVertices();
        deformed = CloneMesh(mesh!, "Deformed(Instance)");
        // Runs after the bend and before the copy, so that normals can follow the bent vertices.
        CalculateNormals(null);
        deformed.Positions = vertices.ToArray();
        deformed.Normals = normals.ToArray();
        deformed.RecalculateBounds();
        Displayed = deformed;
        vertices = [.. mesh!.Positions];
        normals = [.. mesh.Normals];
    }

    void BendVertices()
    {
        var (p, d, l, axis) = Axes;
        float a = deformAngle;
        var dc = GetDeformCenter();
        float dist = GetDefDistance();
        // The length becomes an arc of the given angle: 8 units at 90 degrees give a radius of
        // about 5.09. A negative angle gives a negative radius, which puts the turning centre on
        // the other side.
        float r = dist / (a / 360 * 6.2831855f);
        var rc = GetDefRotCenter(r);
        var n = Vector3.Normalize(dc - rc);
        for (int i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            float t = (v.Get(l) - dc.Get(l)) / dist;
            float h = rc.Get(d) - v.Get(d);
            // With the centre on the other side the difference changes sign, while n already
            // points from it to the mesh.
            if (a < 0)
                h = -h;
            var bent = rc + Quaternion.AngleAxis(a * t, axis) * (n * h);
            // The turned point has the centre's value on the kept axis; without this the mesh
            // would collapse into a plane.
            vertices[i] = bent.With(p, v.Get(p));
        }
    }
}
