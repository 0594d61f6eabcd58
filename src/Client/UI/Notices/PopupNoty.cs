using System.Diagnostics.CodeAnalysis;

namespace Tarnvale.Client.UI;

/// <summary>Announces achievements, missions and server notices one at a time, on an overlay that outlives scenes.</summary>
public sealed class PopupNoty : Component
{
    public static PopupNoty? single;

    /// <summary>How many open pages must not be covered.</summary>
    public static int preventNotyPageCnt;

    static readonly List<PopupNotyInfo> list = [];

    (PopupNotyUI View, PopupNotyInfo Info)? showing;

    [Authored]
    Canvas canvas;

    [Authored]
    PopupNotyUI tinyNoty;

    [Authored]
    PopupNotyUI grandNoty;

    [Authored]
    PopupNotyUI serverNoty;

    public enum Type
    {
        NewContents,
        Achieve,
        DailyMission,
        Mission,
        Notice,
        Congratulation,
        EventMission,
        RescueMission,
        MAX,
    }

    [MemberNotNullWhen(true, nameof(single))]
    public static bool exists => single;

    /// <summary>Whether a view is showing; the canvas draws only then.</summary>
    public bool busy
    {
        get;
        set => canvas.Enabled = field = value;
    }

    public static void Add(Type type, short id, byte step) => list.Add(new(type, id, step));

    public static void Add(Type type, string msg, bool ohNo = false) => list.Add(new(type, -1, 0, msg, ohNo));

    /// <summary>
    /// Holds the notices back while a page that must not be covered is open; one that is showing goes back to the head
    /// of the queue and shows again once every such page has closed.
    /// </summary>
    public static void HoldBack()
    {
        preventNotyPageCnt++;
        if (!exists || single.showing is not var (view, info))
            return;
        single.showing = null;
        if (!view.SceneObject.ActiveSelf)
            return;
        view.Hide();
        list.Insert(0, info);
    }

    public static void Release() => preventNotyPageCnt--;

    public static void StartCheck() => SetChecking(true);

    public static void StopCheck() => SetChecking(false);

    /// <summary>For a scene change, which takes the camera along. A server notice plays on.</summary>
    public static void OffExists()
    {
        if (!exists)
            return;
        foreach (var view in (ReadOnlySpan<PopupNotyUI>)[single.tinyNoty, single.grandNoty])
            if (view.SceneObject.ActiveSelf)
                view.Hide();
        single.canvas.Camera = null;
    }

    public static void OnReturnSelectUnit() => list.RemoveAll(info => info.fromServer);

    protected override void OnCreated()
    {
        single = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnDestroyed()
    {
        if (single == this)
            single = null;
    }

    protected override void OnFrame()
    {
        if (list.Count == 0 || busy || preventNotyPageCnt > 0 || !TutorialMgr.noRun())
            return;
        var info = list[0];
        list.RemoveAt(0);
        if (!canvas.Camera)
            (canvas.Camera, canvas.PlaneDistance) = (UICamera.GetCam(true), 1);
        var view =
            info.fromServer ? serverNoty
            : info.isSimple ? tinyNoty
            : grandNoty;
        view.Show(info);
        // A server's notice reads over anything.
        showing = info.fromServer ? null : (view, info);
    }

    static void SetChecking(bool on)
    {
        if (exists)
            single.Enabled = on;
    }
}
