/*
 * Tests the tile grid, its brush settings and the mesh export on small setups built in code. Setup
 * makes a GridSetup with numbered materials, CreateGrid adds tiles as its children, and the
 * MeshEditor on a tile exports it below an object with a fixed name. The last two tests call the
 * static helpers that sort triangles by the layers they use and repack their colours.
 */
using Tarnvale.Client.Tools.Editors;

namespace Tarnvale.Client.Tests;

/// <summary>The ground painting setup: its tiles, its brush ladders and the export of its painted tiles.</summary>
public sealed class GridSetupTests
{
    static GridSetup Setup(int startX, int startY, int sizeX, int sizeY)
    {
        var setup = new SceneObject("Grounds").AddComponent<GridSetup>();
        (setup.gridStartX, setup.gridStartY, setup.gridSizeX, setup.gridSizeY) = (startX, startY, sizeX, sizeY);
        for (int k = 0; k < 7; k++)
        {
            // The index is part of the name, so an exported tile's name tells which material it
            // took.
            setup.groundMaterials[k] = new Material(Shader.All.First()) { Name = $"M{k}" };
            setup.groundAlphaMaterials[k] = new Material(Shader.All.First()) { Name = $"A{k}" };
        }
        return setup;
    }

    static List<SceneObject> Children(SceneObject parent)
    {
        List<SceneObject> children = [];
        foreach (var child in parent.Transform)
            children.Add(child.SceneObject);
        return children;
    }

    [Fact]
    public void TilesAreNamedFromNoughtAndPlacedFromTheStartOnce()
    {
        var setup = Setup(2, 3, 2, 1);
        var ground = new Material(Shader.All.First()) { Name = "Ground ABC" };
        Assert.True(setup.CreateGrid(ground));
        // Names count from 0 whatever the start is, and take "Ground" from the material's name
        // without the "ABC".
        Assert.Equal(["Ground(00x00)", "Ground(01x00)"], Children(setup.SceneObject).Select(tile => tile.Name));
        // A tile is 8 wide, so start 2, 3 lies at 16, 24, and the second tile 8 further along x.
        Assert.Equal(
            [new(16, 0, 24), new(24, 0, 24)],
            Children(setup.SceneObject).Select(tile => tile.Transform.LocalPosition)
        );
        // A second grid for the same material is refused and adds no tiles.
        Assert.False(setup.CreateGrid(ground));
        Assert.Equal(2, setup.Transform.ChildCount);
    }

    /// <summary>
    /// A value between two steps goes to the nearest step in the chosen direction: size 0.6 goes up
    /// to 0.75 or down to 0.5. At either end of a ladder the value stays as it is.
    /// </summary>
    [Theory]
    [InlineData("size", 8, true, 8)]
    [InlineData("size", 0.6f, true, 0.75f)]
    [InlineData("size", 0.25f, false, 0.25f)]
    [InlineData("size", 0.6f, false, 0.5f)]
    [InlineData("hardness", 1, true, 1)]
    [InlineData("hardness", 0.3f, true, 0.5f)]
    [InlineData("hardness", 0.3f, false, 0.25f)]
    [InlineData("hardness", 0, false, 0)]
    public void TheBrushStepsAlongItsLadders(string setting, float from, bool up, float expected)
    {
        var setup = Setup(0, 0, 1, 1);
        bool isSize = setting == "size";
        if (isSize)
        {
            setup.brushSize = from;
            setup.ChangeBrushSize(up);
        }
        else
        {
            setup.hardness = from;
            setup.ChangeBrushHardness(up);
        }
        Assert.Equal(expected, isSize ? setup.brushSize : setup.hardness);
    }

    [Fact]
    public void AnUnpaintedTileExportsOneMeshOfLayerAAndOtherTilesAreCopiedWhole()
    {
        // Made before the export, so that the exported tiles can be read as its children.
        var exported = new SceneObject(MeshEditor.ExportedName);
        var setup = Setup(0, 0, 1, 1);
        setup.CreateGrid(new Material(Shader.All.First()) { Name = "Ground ABC" });
        setup.customMaterials.Add(new Material(Shader.All.First()) { Name = "Rocks" });
        setup.CreateGrid(setup.customMaterials[0]);
        foreach (var tile in Children(setup.SceneObject))
            tile.GetComponent<MeshEditor>()!.Export();
        var made = Children(exported);
        // The unpainted ground tile gives a single mesh, named after material 4. The tile of the
        // custom material keeps that material's name.
        Assert.Equal(["_M4(00x00)", "_Rocks(00x00)"], made.Select(o => o.Name));
        Assert.Equal(289, made[0].GetComponent<MeshRenderer>()!.Mesh!.VertexCount);
        // The copied tile comes without its editor component.
        Assert.Null(made[1].GetComponent<MeshEditor>());
        // Removed so that its tiles are not found under the same name later.
        EngineObject.Destroy(exported);
    }

    [Theory]
    [InlineData(1, 0, 0.5f, 0.5f, 1, 1, 7)]
    [InlineData(0, 0, 0, 1, 0, 0, 0)]
    [InlineData(0.3f, 0, 0.3f, 1, 0, 0, 2)]
    public void ATriangleGoesToTheGroupOfTheLayersItsCornersUse(
        float r,
        float g,
        float b,
        float a,
        float r2,
        float g2,
        int group
    )
    {
        // The three corners count together. In the first case green comes from the second corner
        // alone, and the group is still 7. With no colour at all it is 0, and with red and blue it
        // is 2.
        var corner = new Color(r, g, b, a);
        Assert.Equal(group, MeshEditor.GroupOf(corner, new Color(r2, g2, 0, 1), corner with { A = 1 }));
    }

    /// <summary>
    /// Group 2 uses red and blue: red stays, the 0.3 of blue moves into green, and blue becomes 0.
    /// </summary>
    [Fact]
    public void CompactingMovesTheGroupsLayersIntoRedAndGreen() =>
        Assert.Equal(new Color(0.3f, 0.3f, 0, 1), MeshEditor.Compacted(2, new Color(0.3f, 0, 0.3f, 1)));
}
