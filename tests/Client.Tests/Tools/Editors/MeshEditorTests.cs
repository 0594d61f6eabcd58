/*
 * Exercises the ground tile editor on small flat grids and checks the mesh data that each
 * operation leaves behind. Tile builds a fresh tile for a test, which then sets the editor's
 * public fields, such as a selection list or the bend angle, and calls the operation that reads
 * them. The editor keeps two views of the tile: mesh is the saved state, and Displayed is what is
 * shown, which differs while a bend or an unsaved brush stroke is in place. Optimised hands the
 * same tile to the patch combiner and returns its counts.
 */
using Tarnvale.Client.Tools.Editors;

namespace Tarnvale.Client.Tests;

/// <summary>The ground tile editor: grids, removal, bends, brushes and the optimiser on a tile of its own.</summary>
public sealed class MeshEditorTests
{
    /// <summary>
    /// Cells are 0.5 units wide and a row holds cells + 1 corners, so the corner in column x of row
    /// z has index z * (cells + 1) + x. The renderer is given the grid before OnMeshUpdated runs.
    /// </summary>
    static MeshEditor Tile(int cells = 16)
    {
        var tile = new SceneObject("Ground(00x00)");
        var holder = tile.AddComponent<MeshRenderer>();
        var editor = tile.AddComponent<MeshEditor>();
        editor.BuildGridMesh(cells, cells);
        holder.Mesh = editor.mesh;
        editor.OnMeshUpdated();
        return editor;
    }

    [Fact]
    public void AOneCellGridHasFourCornersAndTwoTriangles()
    {
        var editor = Tile(1);
        Assert.Equal(
            [new(0, 0, 0), new(0.5f, 0, 0), new(0, 0, 0.5f), new(0.5f, 0, 0.5f)],
            editor.mesh!.Positions.ToArray()
        );
        Assert.Equal([2, 3, 0, 0, 3, 1], editor.mesh.GetTriangles().ToArray());
    }

    /// <summary>
    /// Four modes are open to a plain tile and three to a grid, and a step past either end wraps
    /// round: -1 becomes 3 on the one and 2 on the other.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 0)]
    [InlineData(false, -1, 3)]
    [InlineData(true, -1, 2)]
    [InlineData(true, 3, 0)]
    public void ModesCycleWithinThoseThatTheTileAllows(bool grid, int next, int expected)
    {
        var editor = Tile(2);
        editor.isGrid = grid;
        editor.ChangeMode(next);
        Assert.Equal((MeshEditor.Mode)expected, editor.mode);
    }

    /// <summary>On a flat grid of three by three corners, the first corner's triangles are those of the first cell.</summary>
    [Fact]
    public void ANewNormalOfTheSelectionReachesTheCornersOfItsTrianglesAndNoOthers()
    {
        var editor = Tile(2);
        // Starting from sideways normals makes the recomputed ones stand out, since a flat tile's
        // own normals point up.
        editor.normals = [.. Enumerable.Repeat(Vector3.UnitX, editor.vertices.Count)];
        editor.selectedVertices.Add(0);
        editor.CreateNormalSelected();
        int[] around = [.. Enumerable.Range(0, editor.vertices.Count).Where(i => editor.normals[i] == Vector3.UnitY)];
        Assert.Equal([0, 1, 3, 4], around);
        Assert.Equal(editor.normals, editor.mesh!.Normals.ToArray());
    }

    [Fact]
    public void RemovingPolygonsInEitherOrderRemovesExactlyThoseAndTheirLoneVertices()
    {
        // A selected polygon is named by where its first index stands in the triangle list, so 0
        // and 3 are the two triangles of the cell. Both orders are tried because removing one
        // shifts the offsets behind it.
        foreach (int[] order in new[] { new[] { 0, 3 }, [3, 0] })
        {
            var editor = Tile(1);
            editor.selectedPolygons.AddRange(order);
            editor.RemovePolygons();
            Assert.Empty(editor.mesh!.GetTriangles().ToArray());
            Assert.Equal(1, editor.mesh.SubMeshCount);
            Assert.Equal(0, editor.mesh.VertexCount);
        }
    }

    [Fact]
    public void ABendAfterRemovalPairsTheNewTrianglesWithTheNewPositions()
    {
        var editor = Tile(4);
        editor.deformAngle = 45;
        editor.Deform();
        editor.selectedPolygons.Add(0);
        editor.RemovePolygons();
        // The second bend has to start from the reduced mesh; data kept from the first would still
        // hold the removed triangle.
        editor.Deform();
        Assert.Equal(editor.mesh!.VertexCount, editor.deformed!.VertexCount);
        Assert.Equal(editor.mesh.GetTriangles().ToArray(), editor.deformed.GetTriangles().ToArray());
    }

    [Fact]
    public void ABendOfNoneShowsTheMeshAndModesNoLongerShowTheOldBend()
    {
        var editor = Tile(4);
        editor.deformAngle = 30;
        editor.Deform();
        Assert.Same(editor.deformed, editor.Displayed);
        editor.deformAngle = 0;
        editor.Deform();
        editor.ChangeMode((int)MeshEditor.Mode.Vertex);
        editor.ChangeMode((int)MeshEditor.Mode.None);
        Assert.Null(editor.deformed);
        Assert.Same(editor.mesh, editor.Displayed);
    }

    [Fact]
    public void TheBendLimitsFollowTheCentresDistanceFromTheFaces()
    {
        var editor = Tile(16);
        editor.isGrid = false;
        editor.deformSpace = DeformSpace.AxisY_DeformX;
        Assert.Equal((90, -90), (editor.GetMaxAngle(), editor.GetMinAngle()));
        editor.deformSpace = DeformSpace.AxisZ_DeformX;
        // Sixteen cells of 0.5 span 8 units, so 4 is half the tile's depth.
        editor.SetDeformCenter(new Vector3(0, 0, 4));
        Assert.Equal(-90, editor.GetMinAngle());
        Assert.Equal(4f, editor.GetDeformCenter().Z);
    }

    /// <summary>
    /// Brush 3 paints red and brush 5 blue. In the second row red already holds 0.5, more than the
    /// weight of 0.25, and the colour stays as it was; in the third there is nothing to share, so
    /// only red rises.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0.5f, 0.5f, 1, 1, 0, 0)]
    [InlineData(3, 0.5f, 0.25f, 0.25f, 0.25f, 0.5f, 0.25f, 0.25f)]
    [InlineData(3, 0, 0, 0, 0.4f, 0.4f, 0, 0)]
    [InlineData(5, 0.5f, 0.5f, 0, 1, 0, 0, 1)]
    public void PaintingALayerSharesWhatIsLeftBetweenTheOthers(
        int brush,
        float r,
        float g,
        float b,
        float w,
        float er,
        float eg,
        float eb
    )
    {
        var painted = MeshEditor.PaintedColor(brush, new Color(r, g, b), w);
        Near.Equal(new Vector3(er, eg, eb), new Vector3(painted.R, painted.G, painted.B), 1e-5f);
    }

    [Fact]
    public void RaisingWithSizeTwoLiftsTheCentreByHalfAndSavingKeepsIt()
    {
        var editor = Tile(4);
        editor.AdjustBrush(0, 2, 0.5f, float.MaxValue, new Vector2(1, 1));
        int centre = 2 * 5 + 2;
        Assert.Equal(0.5f, editor.Displayed!.Positions[centre].Y, 4);
        Assert.Equal(0f, editor.mesh!.Positions[centre].Y);
        // Until this call the stroke lives in the displayed mesh only. Restore then goes back to
        // the saved state, which by now includes the lift.
        editor.SaveBrush();
        editor.Restore();
        Assert.Equal(0.5f, editor.mesh.Positions[centre].Y, 4);
    }

    /// <summary>The vertex and index counts before and after the optimiser combines the tile's patches.</summary>
    static (int, int, int, int) Optimised(MeshEditor editor)
    {
        var optimizer = editor.SceneObject.AddComponent<GridOptimizer>();
        int beforeV = 0,
            beforeT = 0,
            afterV = 0,
            afterT = 0;
        optimizer.CombineAll(ref beforeV, ref beforeT, ref afterV, ref afterT);
        return (beforeV, beforeT, afterV, afterT);
    }

    [Fact]
    public void AFlatTileOfOneColourBecomesOneQuad()
    {
        var editor = Tile(16);
        // The grid has 17 x 17 = 289 vertices and 16 x 16 x 6 = 1536 indices; the second and
        // fourth numbers count indices, not triangles.
        Assert.Equal((289, 1536, 4, 6), Optimised(editor));
    }

    [Fact]
    public void AStepInHeightSplitsTheTileIntoPatchesOnEitherSide()
    {
        var editor = Tile(4);
        var raised = editor.mesh!.Positions.ToArray();
        // Columns stand at 0, 0.5, 1, 1.5 and 2, so the last two rise and the cells between 1 and
        // 1.5 become a slope.
        for (int i = 0; i < raised.Length; i++)
            if (raised[i].X > 1.2f)
                raised[i].Y = 1;
        editor.Displayed!.Positions = raised;
        var (beforeV, _, afterV, _) = Optimised(editor);
        Assert.Equal(25, beforeV);
        // More than the four corners of a single quad, yet fewer than the 25 at the start.
        Assert.InRange(afterV, 5, 24);
    }
}
