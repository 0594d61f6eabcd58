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
    /// Units above the middle of the screen at which a message starts: the middle, or just above the focused page's
    /// panel where that lies across the middle and leaves room above it for the message to drift up.
    /// </summary>
    float StartHeight()
    {
        if (PageMgr.GetFocused() is not { board: { } board } || Transform is not UIRect overlay || overlay.Height <= 0)
            return 0;
        float unitsPerPixel = overlay.Height / Screen.Height;
        float top = (board.ScreenRect.YMax - Screen.Height / 2f) * unitsPerPixel;
        float bottom = (board.ScreenRect.Y - Screen.Height / 2f) * unitsPerPixel;
        bool crossesMiddle = bottom < 0 && top > 0;
        bool roomAbove = top + Clearance + MsgBar.Reach <= overlay.Height / 2;
        return crossesMiddle && roomAbove ? top + Clearance + MsgBar.HalfHeight : 0;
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
