using Tarnvale.Engine.Input;

namespace Tarnvale.Engine.UI;

/// <summary>
/// Steers a joystick by keys: a finger comes down on the middle of its rectangle and is held off to one side of that
/// middle, wherever it is now.
/// </summary>
public sealed class KeyStick : KeyTouch
{
    [Authored]
    public Key[] Up { get; set; } = [Key.W, Key.Up];

    [Authored]
    public Key[] Down { get; set; } = [Key.S, Key.Down];

    [Authored]
    public Key[] Left { get; set; } = [Key.A, Key.Left];

    [Authored]
    public Key[] Right { get; set; } = [Key.D, Key.Right];

    /// <summary>How far the finger goes, in canvas units: past the joystick's dead zone and within its rim.</summary>
    [Authored]
    public float Reach { get; set; } = 60;

    private protected override void Poll()
    {
        var direction = new Vector2(Held(Right) - Held(Left), Held(Up) - Held(Down));
        if (direction == Vector2.Zero || UIRect.RootCanvas is not { } canvas || !TakesInput(canvas))
            Lift();
        else if (IsDown)
            Move(UIRect.ScreenRect.Center + Vector2.Normalize(direction) * Reach * canvas.ScaleFactor);
        else
            Press(UIRect.ScreenRect.Center);
    }

    static int Held(Key[] keys) => AnyHeld(keys) ? 1 : 0;

    static bool TakesInput(Canvas canvas) => canvas.GetComponent<HitTester>() is { Enabled: true };
}
