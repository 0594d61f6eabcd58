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

    /// <summary>
    /// The heading, in degrees clockwise, of the view that the joystick steers in, where that view can turn. Keys
    /// steer along the view as it looked when they last changed, so that a view which turns under a held key does
    /// not carry the steering round with it.
    /// </summary>
    public Func<float>? ViewHeading { get; set; }

    Vector2 keyDirection;
    float keyHeading;

    private protected override void Poll()
    {
        var direction = new Vector2(Held(Right) - Held(Left), Held(Up) - Held(Down));
        if (direction != keyDirection)
            (keyDirection, keyHeading) = (direction, ViewHeading?.Invoke() ?? 0);
        if (direction == Vector2.Zero || UIRect.RootCanvas is not { } canvas || !TakesInput(canvas))
            Lift();
        else if (IsDown)
            Move(UIRect.ScreenRect.Center + AgainstTheView(Vector2.Normalize(direction)) * Reach * canvas.ScaleFactor);
        else
            Press(UIRect.ScreenRect.Center);
    }

    /// <summary>Turns the lean back by as much as the view has turned since the keys changed.</summary>
    Vector2 AgainstTheView(Vector2 lean)
    {
        float turn = ((ViewHeading?.Invoke() ?? 0) - keyHeading) * (MathF.PI / 180);
        var (sin, cos) = MathF.SinCos(turn);
        return new(lean.X * cos - lean.Y * sin, lean.X * sin + lean.Y * cos);
    }

    static int Held(Key[] keys) => AnyHeld(keys) ? 1 : 0;

    static bool TakesInput(Canvas canvas) => canvas.GetComponent<HitTester>() is { Enabled: true };
}
