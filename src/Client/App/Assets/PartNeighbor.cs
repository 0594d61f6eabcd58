namespace Tarnvale.Client.App;

/// <summary>The vertices of a mesh part that meet along its seams.</summary>
public sealed class PartNeighbor
{
    public string name = "";

    /// <summary>Groups of vertex indexes. The last index of each group is negated.</summary>
    public List<short> neighbors = [];
}
