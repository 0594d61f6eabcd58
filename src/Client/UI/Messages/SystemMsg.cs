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

    int msgCount;

    public static void Add(string txt) => Add(MsgBar.MsgType.System, txt);

    public static void Add(MsgBar.MsgType type, string txt)
    {
        var overlay = single ? single : PageMgr.Add<SystemMsg>();
        if (!overlay)
            return;
        overlay.SceneObject.SetActive(true);
        overlay.msgCount++;
        Instantiate(overlay.msg, overlay.Transform).Init(type, txt);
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
