/*
 * Keeps three side masks for a cube and turns the shown one into a mesh, a rotation and materials.
 * RefreshWall and RefreshCG take a mask only from Maintain on, so an arriving cube keeps its old
 * walls and look, while RefreshRealSide takes it in any state.
 */
namespace Tarnvale.Client.Worlds;

// The side masks that the arena works out, and the look that follows from them.
partial class Cube
{
    [Authored]
    public MeshRenderer meshRenderer;

    /// <summary>
    /// A mask is a sum of bits: 15 is 1 + 2 + 4 + 8, so of the four bits above 1 only 16 is clear,
    /// which removableHighPriority counts as hanging on by one side.
    /// </summary>
    ushort realSide;
    ushort wallSide;
    ushort cgSide;

    /// <summary>It hangs on by one side.</summary>
    public bool removableHighPriority => stable && realSide is 15 or 23 or 27 or 29;

    /// <summary>It is neither part of a straight edge nor a bridge.</summary>
    public bool removable => stable && realSide is not (3 or 5 or 9 or 17 or 11 or 21);

    public bool HasRealSide(ushort side) => (realSide & side) != 0;

    public bool HasWallSide(ushort side) => (wallSide & side) != 0;

    public bool HasCGSide(ushort side) => (cgSide & side) != 0;

    public void RefreshRealSide(ushort side) => realSide = side;

    public void RefreshWall(ushort side)
    {
        if (state >= State.Maintain)
            wallSide = side;
    }

    public void RefreshCG(ushort side)
    {
        if (state < State.Maintain)
            return;
        cgSide = side;
        var (mesh, turn) = ShapeOf(side);
        meshRenderer.Mesh = owner.meshes[mesh];
        Transform.LocalRotation = Quaternion.Euler(-90, 0, turn);
        // The materials turn red from Quake on, so the state must change before this is called.
        meshRenderer.Materials = (side == UniversalFieldCube.SIDE_UP, state >= State.Quake) switch
        {
            (true, false) => owner.singleMaterials,
            (false, false) => owner.multipleMaterials,
            (true, true) => owner.singleRedMaterials,
            (false, true) => owner.multipleRedMaterials,
        };
    }

    /// <summary>
    /// Shapes that differ only by a turn share a mesh: 13, 7, 19 and 25 are mesh 2 at 0, 90, 180
    /// and 270 degrees. A mask that is not listed, such as 31, falls to mesh 5.
    /// </summary>
    static (int Mesh, float Turn) ShapeOf(ushort shownSides) =>
        shownSides switch
        {
            1 => (0, 90),
            5 => (1, 0),
            3 => (1, 90),
            17 => (1, 180),
            9 => (1, 270),
            13 => (2, 0),
            7 => (2, 90),
            19 => (2, 180),
            25 => (2, 270),
            21 => (3, 0),
            11 => (3, 90),
            29 => (4, 0),
            15 => (4, 90),
            23 => (4, 180),
            27 => (4, 270),
            _ => (5, 90),
        };
}
