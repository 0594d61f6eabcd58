namespace Tarnvale.Engine.Input;

/// <summary>Where a touch is in its life. However short, it is seen pressed in one frame and released in another.</summary>
public enum TouchState
{
    Pressed,
    Held,
    Released,
}
