using Tarnvale.Engine.Input;

namespace Tarnvale.Engine.UI;

/// <summary>Touches the middle of its rectangle while a key is held, provided that nothing covers it.</summary>
public sealed class KeyBinding : KeyTouch
{
    [Authored]
    public Key[] Keys { get; set; } = [];

    private protected override void Poll()
    {
        if (!AnyHeld(Keys))
            Lift();
        else if (!IsDown && Array.Exists(Keys, Input.Keys.WasPressed))
            PressIfUncovered(UIRect.ScreenRect.Center);
    }

    void PressIfUncovered(Vector2 middle)
    {
        if (HitTester.TopHit(middle) is { } hit && hit.Transform.IsInside(Transform))
            Press(middle);
    }
}
