namespace Tarnvale.Client.Hud;

/// <summary>
/// Marks a control that stands over the world, such as the joystick or a talk's portrait: the name tapes, which the
/// world draws beneath every control, hide where they would tuck under it.
/// </summary>
public sealed class ClearOfNameTapes : UIComponent
{
    static readonly List<ClearOfNameTapes> shown = [];

    /// <summary>The boxes on the screen of the marked controls that are seen, found once a frame.</summary>
    static readonly List<Rect> boxes = [];
    static int boxesFrame = -1;

    /// <summary>Whether a box on the screen meets one of the marked controls that are seen.</summary>
    public static bool Meets(Rect box)
    {
        if (boxesFrame != Clock.FrameCount)
            FindBoxes();
        foreach (var control in boxes)
            if (control.X < box.XMax && box.X < control.XMax && control.Y < box.YMax && box.Y < control.YMax)
                return true;
        return false;
    }

    static void FindBoxes()
    {
        boxesFrame = Clock.FrameCount;
        boxes.Clear();
        foreach (var control in shown)
            if (control.IsSeen)
                boxes.Add(control.UIRect.ScreenRect);
    }

    /// <summary>A portrait waits faded out until its speaker talks.</summary>
    bool IsSeen => UIRect.RootCanvas is { Enabled: true } && GetComponent<Graphic>() is not { IsShown: false };

    protected override void OnEnabled() => shown.Add(this);

    protected override void OnDisabled() => shown.Remove(this);
}
