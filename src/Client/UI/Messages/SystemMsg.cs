namespace Tarnvale.Client.UI;

/// <summary>The overlay of short messages that float up over every page and need no answer.</summary>
public sealed class SystemMsg : Component
{
    public static SystemMsg? single;

    /// <summary>By <see cref="MsgBar.MsgType"/>.</summary>
    [Authored]
    public Texture[] icons = [];

    [Authored]
    MsgBar msg;

    /// <summary>Between a message that comes and the dialog that it must not lie on, in units.</summary>
    const float Clearance = 12;

    int msgCount;

    public static void Add(string txt) => Add(MsgBar.MsgType.System, txt);

    public static void Add(MsgBar.MsgType type, string txt)
    {
        var overlay = single ? single : PageMgr.Add<SystemMsg>();
        if (!overlay)
            return;
        overlay.SceneObject.SetActive(true);
        overlay.msgCount++;
        foreach (var older in overlay.SceneObject.GetComponentsInChildren<MsgBar>())
            older.MakeRoom();
        Instantiate(overlay.msg, overlay.Transform).Init(type, txt, overlay.StartHeight());
    }

    /// <summary>
    /// Units above the middle of the screen at which a message starts: the middle, or just above what lies across the
    /// middle where that leaves room above it for the message to drift up: the focused page's panel, or else the hero,
    /// whom the workshop and the bag pose between their panels. Over the play itself, a message starts in the middle.
    /// </summary>
    float StartHeight()
    {
        if (Transform is not UIRect overlay || overlay.Height <= 0)
            return 0;
        var (unitsPerPixel, halfHeight) = (overlay.Height / Screen.Height, overlay.Height / 2);
        if (PageMgr.GetFocused() is not { } page || page is PageMgr)
            return 0;
        return (page.board ? JustAbove(page.board!.ScreenRect, unitsPerPixel, halfHeight) : null)
            ?? (HeroOnScreen() is { } hero ? AboveHero(hero, unitsPerPixel, halfHeight) : null)
            ?? 0;
    }

    /// <summary>
    /// Over the hero's head, or as high as the message can start without drifting off the screen, since the box of a
    /// posed figure reaches higher than its hair.
    /// </summary>
    static float? AboveHero(Rect hero, float unitsPerPixel, float halfHeight)
    {
        float top = (hero.YMax - Screen.Height / 2f) * unitsPerPixel;
        float bottom = (hero.Y - Screen.Height / 2f) * unitsPerPixel;
        if (bottom >= 0 || top <= 0)
            return null;
        return Math.Min(top + Clearance + MsgBar.HalfHeight, halfHeight - MsgBar.Reach + MsgBar.HalfHeight);
    }

    /// <summary>Where a message clears a box that lies across the middle, if there is room above it.</summary>
    static float? JustAbove(Rect box, float unitsPerPixel, float halfHeight)
    {
        float top = (box.YMax - Screen.Height / 2f) * unitsPerPixel;
        float bottom = (box.Y - Screen.Height / 2f) * unitsPerPixel;
        bool crossesMiddle = bottom < 0 && top > 0;
        bool roomAbove = top + Clearance + MsgBar.Reach <= halfHeight;
        return crossesMiddle && roomAbove ? top + Clearance + MsgBar.HalfHeight : null;
    }

    /// <summary>The box of the hero's drawn figure, in pixels from the lower left, as the main camera sees it.</summary>
    static Rect? HeroOnScreen()
    {
        if (UnitManager.myUnit is not { } hero || Camera.Main is not { } camera)
            return null;
        Rect? box = null;
        foreach (var renderer in hero.SceneObject.GetComponentsInChildren<Renderer>())
        {
            if (!renderer.IsVisible)
                continue;
            var bounds = renderer.Bounds;
            for (int corner = 0; corner < 8; corner++)
            {
                var at = camera.WorldToScreen(
                    bounds.Min + bounds.Size * new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2)
                );
                if (at.Z <= 0)
                    continue;
                var point = new Vector2(at.X, at.Y);
                box = box is { } known
                    ? Rect.FromCorners(Vector2.Min(known.Min, point), Vector2.Max(known.Max, point))
                    : new Rect(point, Vector2.Zero);
            }
        }
        return box;
    }

    public void OnEndMsg()
    {
        if (--msgCount <= 0)
            SceneObject.SetActive(false);
    }

    protected override void OnCreated()
    {
        single = this;
        Page.InitCanvasScaler(SceneObject);
    }

    protected override void OnDestroyed() => single = null;
}
