namespace Tarnvale.Client.Fx;

/// <summary>Builds the band that rings a field with its distant view.</summary>
public sealed class Horizon : Component
{
    [Authored]
    public float radius = 100;

    /// <summary>Half the band's height.</summary>
    [Authored]
    public float size = 2;

    [Authored]
    public float height;

    [Authored]
    public float uvTile = 1;

    /// <summary>The number of segments.</summary>
    [Authored]
    public int level = 4;

    public void Refresh(MeshRenderer mf)
    {
        List<Vector3> positions = [];
        List<Vector2> uv = [];
        List<int> triangles = [];

        // The first column comes again at the end, so that the texture's seam closes.
        for (int column = 0; column <= level; column++)
        {
            float turn = (float)column / level;
            var middle = MathV.AtHeight(MathV.DegreeDir(360 * turn) * radius, height);
            positions.AddRange(middle - Vector3.Up * size, middle + Vector3.Up * size);
            uv.AddRange(new Vector2(uvTile * turn, 0), new Vector2(uvTile * turn, 1));
        }
        for (int i = 0; i < 2 * level; i += 2)
            triangles.AddRange(i, i + 1, i + 2, i + 2, i + 1, i + 3);

        mf.Mesh = new Mesh("horizon") { Positions = [.. positions], Uv = [.. uv] };
        mf.Mesh.SetTriangles([.. triangles]);
    }

    protected override void OnCreated()
    {
        if (GetComponent<MeshRenderer>() is { Mesh: null } bare)
            Refresh(bare);
    }
}
