namespace Tarnvale.Engine.UI;

/// <summary>A finger or the mouse, as its listeners see it. Positions are screen pixels from the lower left.</summary>
public sealed class Pointer(int fingerId)
{
    public int FingerId { get; } = fingerId;
    public Vector2 Position { get; internal set; }

    /// <summary>How far it has moved in this frame.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public bool IsDown { get; internal set; }
    public bool IsDragging { get; internal set; }

    /// <summary>What it is over now.</summary>
    public Transform? Hit { get; internal set; }

    /// <summary>The objects that have been told that it is over them.</summary>
    internal List<Transform> Entered { get; } = [];
    internal Transform? PressTarget { get; set; }
    internal Transform? ClickTarget { get; set; }
    internal Transform? DragTarget { get; set; }
}
