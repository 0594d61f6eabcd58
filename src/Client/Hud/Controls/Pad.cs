namespace Tarnvale.Client.Hud;

/// <summary>
/// The joystick. It follows one finger that comes into the lower left of the screen, and publishes its heading. It is
/// anchored at the canvas's lower left corner, so that a touch in canvas units is also a position for it.
/// </summary>
public sealed class Pad : UIComponent
{
    public const float INVALIDE_ANGLE = 360;
    const int NONE_FINGER_ID = -1;

    [Authored]
    public UIRect pivot;

    /// <summary>The base jumps to the finger, trails after it, and glides home when it lifts.</summary>
    [Authored]
    public bool useDynamic;

    /// <summary>Headings run from 0 to 360 instead of from -180 to 180.</summary>
    [Authored]
    public bool use360;

    /// <summary>The dead zone, which holds only until the finger first leaves it.</summary>
    [Authored]
    public float minRadius = 1;

    [Authored]
    public float maxRadius = 2;

    /// <summary>The knob's scale while it is held.</summary>
    [Authored]
    public float scaling = 1.3f;

    /// <summary>The share of the screen, from its lower left corner, in which a finger takes the pad.</summary>
    [Authored]
    public Vector2 valideRectRate = new(0.3f, 0.5f);

    /// <summary>Degrees clockwise from straight up.</summary>
    public float angle = INVALIDE_ANGLE;

    /// <summary>Called at the next push, then forgotten.</summary>
    public Action? onPush;

    int touchedFingerId = NONE_FINGER_ID;
    bool firstValide;
    float recoverScaleVelocity;
    Vector2 recoverPosVelocity;
    Vector2 padPosition;
    Vector2 defaultPosition;

    public bool valide => angle != INVALIDE_ANGLE;

    static Vector2 ScreenSize => new(Screen.Width, Screen.Height);
    static bool PageTakesInput => !PageBattle.single || PageBattle.single.raycaster.enabled;

    Vector2 Scr2Canvas => UIRect.RootCanvas is { } canvas ? canvas.UIRect.Size / ScreenSize : Vector2.One;

    public void OnRelease()
    {
        (angle, touchedFingerId) = (INVALIDE_ANGLE, NONE_FINGER_ID);
        pivot.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnStarted()
    {
        defaultPosition = padPosition = UIRect.AnchoredPosition;
        if (GetComponent<KeyStick>() is { } keys)
            keys.ViewHeading = ViewHeading;
    }

    /// <summary>The camera's heading, which the joystick's angle is taken against.</summary>
    static float ViewHeading() =>
        World.single is { } world && world.viewer ? world.viewer.Transform.LocalEulerAngles.Y : 0;

    protected override void OnDisabled() => OnRelease();

    protected override void OnFrame()
    {
        if (touchedFingerId == NONE_FINGER_ID)
            TakeFinger();
        if (!Touches.TryGet(touchedFingerId, out var touch) || !touch.IsDown)
        {
            OnRelease();
            Recover();
        }
        else if (PageTakesInput)
            Follow(touch.Position * Scr2Canvas);
    }

    void TakeFinger()
    {
        var valideScr = ScreenSize * valideRectRate;
        foreach (var touch in Touches.All)
        {
            if (touch.IsDown && touch.Position.X < valideScr.X && touch.Position.Y < valideScr.Y)
            {
                Push(touch);
                return;
            }
        }
    }

    /// <remarks>
    /// Keys put their finger down on the base's middle and lean it from there. Taken late, after a lock, it already
    /// leans, and the base stays where it is, or it would jump by the lean each time the pad is given back.
    /// </remarks>
    void Push(Touch touch)
    {
        (recoverPosVelocity, recoverScaleVelocity, firstValide) = (Vector2.Zero, 0, false);
        pivot.SetFlatScale(scaling);
        touchedFingerId = touch.FingerId;
        if (useDynamic && !touch.StandsInForKeys)
            padPosition = touch.Position * Scr2Canvas;
        (var callback, onPush) = (onPush, null);
        callback?.Invoke();
    }

    void Follow(Vector2 touchedPosition)
    {
        var offset = touchedPosition - padPosition;
        float reach = offset.Length();
        firstValide |= reach >= minRadius;
        if (firstValide && reach > 0)
            angle = Wrapped(MathV.DirDegree(offset / reach));
        if (reach > maxRadius)
            offset *= maxRadius / reach;
        if (useDynamic)
            UIRect.AnchoredPosition = padPosition = touchedPosition - offset;
        pivot.AnchoredPosition = offset;
    }

    float Wrapped(float heading) => use360 ? MathV.WrapAngle360(heading) : MathV.WrapAngle180(heading);

    void Recover()
    {
        float delta = Clock.UnscaledDelta;
        if (useDynamic)
        {
            padPosition = Maths.Smooth(padPosition, defaultPosition, ref recoverPosVelocity, 0.5f, 200, delta);
            UIRect.AnchoredPosition = padPosition;
        }
        pivot.SetFlatScale(Maths.Smooth(pivot.LocalScale.X, 1, ref recoverScaleVelocity, 2, 10, delta));
    }
}
