namespace Tarnvale.Engine.Input;

/// <summary>One finger in one frame. Positions are game pixels from the lower left corner.</summary>
/// <param name="Delta">How far the finger has moved since the previous frame.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchState State)
{
    /// <summary>Whether the finger is on the screen.</summary>
    public bool IsDown => State != TouchState.Released;

    /// <summary>Whether keys hold this finger rather than a hand.</summary>
    public bool StandsInForKeys => FingerId >= Touches.FirstVirtualFinger;
}
