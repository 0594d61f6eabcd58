/*
 * Builds the tiles and the strip, and turns the ground tab's buttons and pointer input into edits
 * of their meshes. The tool mode held by the ground setup decides what input does: 0 edits the
 * selected tile's vertices or polygons, 1 is layout and 2 brushes. A stroke runs through Stroke,
 * Sample and EndStroke, which share the last sample, the flatten height and the list of touched
 * tiles, so each stroke must finish with EndStroke before another begins. CreateGround and
 * CreateStrip have to run before any command.
 */
using System.Globalization;

namespace Tarnvale.Client.Tools.Editors;

// The ground tab: a 3 x 2 layout of tiles under one setup, and a free strip beside them for bending.
partial class EditorStage
{
    const int PickPixels = 18;
    static readonly string[] MaterialNames =
    [
        "GroundABC",
        "GroundAB",
        "GroundAC",
        "GroundBC",
        "GroundA",
        "GroundB",
        "GroundC",
    ];

    /// <summary>
    /// An index into the order that Tiles yields, not a reference, so SelectedTile is looked up
    /// afresh on each use and is null while no tile has that index.
    /// </summary>
    int selectedTile;
    readonly List<MeshEditor> stroked = [];
    /// <summary>
    /// The height that the flatten brush levels to, where float.MaxValue means not measured yet.
    /// </summary>
    float strokePlateau = float.MaxValue;
    /// <summary>
    /// Where the stroke's previous sample fell; null between strokes.
    /// </summary>
    Vector3? lastSample;

    MeshEditor? SelectedTile => Tiles().ElementAtOrDefault(selectedTile);

    /// <summary>
    /// Walks the ground's children anew on each call; those without a MeshEditor are skipped and
    /// don't count towards the index.
    /// </summary>
    IEnumerable<MeshEditor> Tiles()
    {
        foreach (var child in ground.Transform)
            if (child.SceneObject.GetComponent<MeshEditor>() is { } tile)
                yield return tile;
    }

    void CreateGround()
    {
        ground = new SceneObject("GroundSetup").AddComponent<GridSetup>();
        ground.SceneObject.Layer = Layers.IndexOf("Background");
        // Both material arrays share their index with MaterialNames, so the order of the names
        // must match the slots.
        for (int k = 0; k < 7; k++)
        {
            ground.groundMaterials[k] = new Material(groundMaterial) { Name = MaterialNames[k] };
            ground.groundAlphaMaterials[k] = new Material(groundMaterial) { Name = MaterialNames[k] + "Alpha" };
            ground.groundAlphaMaterials[k]!.Shader = Shader.TryFind("Ground/Triple (Alpha)") ?? groundMaterial.Shader;
        }
        (ground.gridSizeX, ground.gridSizeY) = (3, 2);
    }

    void CreateStrip()
    {
        var holder = new SceneObject("Strip(00x00)");
        holder.Layer = Layers.IndexOf("Background");
        holder.Transform.LocalPosition = new Vector3(4, 0, 18);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Material = new Material(groundMaterial) { Name = "Strip" };
        strip = holder.AddComponent<MeshEditor>();
        strip.view = overlay;
        strip.BuildGridMesh(32, 4);
        strip.isGrid = false;
        renderer.Mesh = strip.mesh;
        strip.OnMeshUpdated();
        strip.ChangeMode((int)MeshEditor.Mode.Deformation);
    }

    public void OnBuildGrid()
    {
        bool made = ground.CreateGrid(new Material(groundMaterial) { Name = "Ground ABC" });
        // This runs even when no grid was made, so tiles already there are wired up again;
        // GetOrAddComponent keeps them from gaining a second optimizer.
        foreach (var tile in Tiles())
        {
            tile.view = overlay;
            tile.SceneObject.Layer = ground.SceneObject.Layer;
            tile.SceneObject.GetOrAddComponent<GridOptimizer>();
        }
        Say(made ? $"Built {Tiles().Count()} tiles of 16 x 16 cells" : "The tiles are there already");
    }

    public void OnLayoutMode() => SetToolMode(1);

    public void OnVertexMode() => SetTileMode(MeshEditor.Mode.Vertex);

    public void OnPolygonMode() => SetTileMode(MeshEditor.Mode.Polygon);

    void SetTileMode(MeshEditor.Mode mode)
    {
        // Mode 0 comes first because the pointer code picks vertices only in that mode; the other
        // tiles keep the modes they had.
        SetToolMode(0);
        SelectedTile?.ChangeMode((int)mode);
        Say($"{mode} mode on {SelectedTile?.SceneObject.Name}");
    }

    void SetToolMode(int mode)
    {
        ground.SetMode(mode);
        // Layout and brushing take the tiles out of vertex, polygon or any other editing mode.
        if (mode != 0)
            foreach (var tile in Tiles())
                tile.ChangeMode((int)MeshEditor.Mode.None);
    }

    public void OnRemove()
    {
        if (SelectedTile is not { } tile)
            return;
        // The index list holds three entries for each triangle, hence the division.
        int before = tile.mesh!.GetTriangles().Length / 3;
        if (tile.mode == MeshEditor.Mode.Vertex)
            tile.RemoveVertex();
        else
            tile.RemovePolygons();
        Say($"{tile.SceneObject.Name}: {before} triangles, now {tile.mesh.GetTriangles().Length / 3}");
    }

    public void OnRaise() => ChooseBrush(0);

    public void OnLower() => ChooseBrush(1);

    public void OnFlatten() => ChooseBrush(2);

    public void OnPaintA() => ChooseBrush(3);

    public void OnPaintB() => ChooseBrush(4);

    public void OnPaintC() => ChooseBrush(5);

    public void OnBrushBigger() => SayBrush(() => ground.ChangeBrushSize(true));

    public void OnBrushSmaller() => SayBrush(() => ground.ChangeBrushSize(false));

    void ChooseBrush(int brush)
    {
        SetToolMode(2);
        ground.SetBrush(brush);
        SayBrush(() => { });
    }

    void SayBrush(Action change)
    {
        change();
        Say(
            string.Create(
                CultureInfo.InvariantCulture,
                $"Brush {ground.selectedBrush}, size {ground.brushSize}, hardness {ground.hardness}"
            )
        );
    }

    public void OnBendMore() => Bend(15);

    public void OnBendLess() => Bend(-15);

    void Bend(int step)
    {
        // Steps stop at the limits: with a maximum of 40, bending on from 30 gives 40 rather than
        // 45.
        strip.deformAngle = Math.Clamp(strip.deformAngle + step, strip.GetMinAngle(), strip.GetMaxAngle());
        strip.Deform();
        Say($"Strip bent by {strip.deformAngle} degrees, from {strip.GetMinAngle()} to {strip.GetMaxAngle()}");
    }

    public void OnExport()
    {
        var exported = SceneObject.Find(MeshEditor.ExportedName) ?? new SceneObject(MeshEditor.ExportedName);
        // An export object left by an earlier run still sits at -50, so it goes back to the origin
        // while the meshes are added and is lowered again only after that.
        exported.Transform.LocalPosition = Vector3.Zero;
        foreach (var tile in Tiles())
            tile.Export();
        strip.Export();
        exported.Transform.LocalPosition = new Vector3(0, -50, 0);
        string file = GroundExport.Write(exported);
        Say($"Exported {exported.Transform.ChildCount} meshes by colour layers to {Path.GetFileName(file)}");
    }

    public void OnOptimise()
    {
        // The counts are passed by reference through all the tiles, so the message reports sums;
        // the triangle figures are index counts until divided by 3.
        int beforeV = 0,
            beforeT = 0,
            afterV = 0,
            afterT = 0;
        foreach (var tile in Tiles())
            tile.SceneObject.GetComponent<GridOptimizer>()
                ?.CombineAll(ref beforeV, ref beforeT, ref afterV, ref afterT);
        Say($"Optimised: {beforeV} vertices and {beforeT / 3} triangles, now {afterV} and {afterT / 3}");
    }

    public void OnFindPatch()
    {
        if (SelectedTile?.SceneObject.GetComponent<GridOptimizer>() is not { } optimizer)
            return;
        SelectedTile.OnMeshUpdated();
        Say($"Best patch: {optimizer.SearchToCombine()} inner vertices");
    }

    public void OnSeams()
    {
        ground.ProofreadingError();
        Say("Seam heights matched");
    }

    void PickVertex(Vector2 pointer)
    {
        if (SelectedTile is not { } tile)
            return;
        tile.nearestVertex = -1;
        // Distances are compared squared, so the limit is 18 * 18 = 324; a vertex exactly 18
        // pixels away is not taken, and of two equally near the earlier wins.
        float best = PickPixels * PickPixels;
        for (int i = 0; i < tile.transformed.Count; i++)
        {
            float d = Vector2.DistanceSquared(EditorMath.ToPointer(overlay.Camera, tile.transformed[i]), pointer);
            if (d < best)
                (best, tile.nearestVertex) = (d, i);
        }
        tile.SelectVertex();
        Say($"{tile.selectedVertices.Count} vertices chosen on {tile.SceneObject.Name}");
    }

    void ChooseTileAt(Vector3 point)
    {
        int index = 0;
        foreach (var tile in Tiles())
        {
            var local = point - tile.Transform.Position;
            // Each range leaves out its upper end, so a point on the border of two adjoining tiles
            // belongs to just one. A point outside every tile leaves the selection as it was.
            if (local.X is >= 0 and < GridSetup.GRID_TOTAL_PART && local.Z is >= 0 and < GridSetup.GRID_TOTAL_PART)
            {
                if (index != selectedTile)
                {
                    // The old tile must change mode before the index moves, as SelectedTile reads
                    // the index.
                    SelectedTile?.ChangeMode(0);
                    selectedTile = index;
                }
                return;
            }
            index++;
        }
    }

    /// <summary>
    /// Brushes from the last sample of the stroke to this point, at every half brush, since a quick pointer moves
    /// farther than that between two frames and would leave a row of dots.
    /// </summary>
    void Stroke(Vector3 at)
    {
        var from = lastSample ?? at;
        // With a brush size of 2 and a move of 3.5, the spacing limit is 1, giving 4 steps of
        // 0.875. A first sample has no distance to cover and gives one step.
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, at) / (ground.brushSize / 2)));
        // Step 0 would brush the previous sample's place a second time, so the loop leaves it out.
        for (int step = lastSample is null ? steps : 1; step <= steps; step++)
            Sample(Vector3.Lerp(from, at, (float)step / steps));
        lastSample = at;
    }

    void Sample(Vector3 at)
    {
        ground.brushCursorPos = at;
        // Measured once for the stroke, so later samples level to the same height instead of
        // following the ground just changed. If nothing lay under the brush, the next sample tries
        // again.
        if (ground.selectedBrush == 2 && strokePlateau == float.MaxValue)
            strokePlateau = PlateauUnder(at.XZ);
        foreach (var tile in Tiles())
        {
            var centre = tile.Transform.Position.XZ + new Vector2(GridSetup.GRID_TOTAL_PART / 2);
            // A tile's corners lie about 0.71 of a side from its centre, so a margin of a whole
            // side drops only tiles beyond the brush's reach.
            if (Vector2.Distance(centre, at.XZ) > ground.brushSize + GridSetup.GRID_TOTAL_PART)
                continue;
            tile.AdjustBrush(ground.selectedBrush, ground.brushSize, ground.hardness, strokePlateau, at.XZ);
            if (!stroked.Contains(tile))
                stroked.Add(tile);
        }
    }

    float PlateauUnder(Vector2 at)
    {
        float height = 0,
            power = 0;
        foreach (var tile in Tiles())
            tile.GetPlatternHeight(at, ground.brushSize, ref height, ref power);
        // A weighted mean over all the tiles, so a brush lying across a seam gets one height for
        // both sides.
        return power > 0 ? height / power : float.MaxValue;
    }

    void EndStroke()
    {
        // Release and drag end both come here; whichever is second finds the list empty, so it
        // saves nothing and reports nothing.
        foreach (var tile in stroked)
            tile.SaveBrush();
        if (stroked.Count > 0)
            Say($"Brushed {stroked.Count} tiles");
        stroked.Clear();
        strokePlateau = float.MaxValue;
        lastSample = null;
    }
}
