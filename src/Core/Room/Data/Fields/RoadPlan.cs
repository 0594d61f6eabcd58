using VirtualQorin;

namespace Tarnvale.Core.Room.Simulation;

/// <summary>A road field as it is authored: one outline, the gates that cut it into zones, and what is placed in them.</summary>
public sealed class RoadPlan
{
    /// <summary>Clockwise from above: the start, the left side, the end, and back along the right side.</summary>
    public List<Vector3> Points { get; init; } = [];

    /// <summary>The index of the road's end among the points.</summary>
    public int EndPoint { get; init; }

    /// <summary>In the order in which they are passed.</summary>
    public List<Gate> Gates { get; init; } = [];
    public List<FieldEvent> Events { get; init; } = [];
    public List<(int Zone, FieldBound Bound)> Bounds { get; init; } = [];

    /// <summary>A gate between two points of the outline, given by their indices.</summary>
    public readonly record struct Gate(int Left, int Right, bool StartsBattle, bool EndsBattle);
}
