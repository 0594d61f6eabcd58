namespace Tarnvale.Core.Room;

/// <summary>The arena's cubes as its walls look them up.</summary>
public interface IWalledFloor<TCube>
    where TCube : class, IWalledCube
{
    /// <summary>The cube of a cell key, or none for an empty cell and for the key of no cell.</summary>
    TCube? CubeOfKey(int key);

    /// <summary>The cube whose cell holds a ground point.</summary>
    TCube? CubeUnder(float x, float z);
}
