/*
 * Mirrors the ring of messages in VLogSave as rows, with dictLog giving the row of each slot.
 * OnStarted shows the stored messages from the oldest on and then subscribes for new ones; both
 * paths go through ShowRow. A row reports a click to OnSelectElt, which fills the detail view.
 */
namespace Tarnvale.Client.App;

/// <summary>The log console: a list of the latest messages, and the whole text of the one that is chosen.</summary>
public sealed class SystemLog : Component
{
    public static SystemLog? single;

    readonly Dictionary<int, SystemLogElt> dictLog = [];

    [Authored]
    UIRect window;

    [Authored]
    ScrollView srBoard;

    [Authored]
    SystemLogElt eltLog;

    [Authored]
    ScrollView srDetail;

    [Authored]
    Text textDetailLog;

    int selectIdx = -1;

    bool IsAtBottom => srBoard.Content.Height <= srBoard.Viewport.Height || srBoard.VerticalPosition <= 0.001f;

    /// <summary>Opens the console, or closes the open one.</summary>
    public static void Toggle()
    {
        if (single)
            DestroyNow(single.SceneObject);
        else
            AssetMgr.obj.CreateUI("systemlog")?.Name = nameof(SystemLog);
    }

    public void OnClose() => Destroy(SceneObject);

    public void OnSelectElt(int idx)
    {
        if (idx == selectIdx)
            return;
        // The row chosen before gets its plain colour back; the new one colours itself after this
        // call. With -1 there is no such row.
        dictLog.GetValueOrDefault(selectIdx)?.RefreshBackColor();
        selectIdx = idx;
        textDetailLog.Value = VLogSave.logs[idx]!.RichText;
        srDetail.VerticalPosition = 1;
    }

    protected override void OnCreated()
    {
        single = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnStarted()
    {
        foreach (var idx in VLogSave.SlotsFromOldest)
            ShowRow(idx, VLogSave.logs[idx]!);
        srBoard.VerticalPosition = 0;
        UITweenScale.Start(
            window.SceneObject,
            0.5f,
            1,
            TWParam.New(0.2f, 0).Curve(TWCurve.CurveLevel4).Speed(TWSpeed.Slower)
        );
        VLogSave.onSendLog += _AddLog;
    }

    protected override void OnDestroyed()
    {
        // Left subscribed, the static event would go on calling a destroyed console.
        VLogSave.onSendLog -= _AddLog;
        if (single == this)
            single = null;
    }

    void _AddLog(int idx, VLog log)
    {
        // Read before the row is added, since the longer list might no longer count as being at
        // its bottom.
        var follows = IsAtBottom;
        ShowRow(idx, log);
        if (follows)
            srBoard.VerticalPosition = 0;
    }

    /// <summary>Each slot of the ring has one row, which moves to the end when the slot is written again.</summary>
    void ShowRow(int idx, VLog log)
    {
        if (!dictLog.TryGetValue(idx, out var row))
        {
            row = dictLog[idx] = Instantiate(eltLog, srBoard.Content);
            row.SceneObject.SetActive(true);
        }
        // The slot now holds another message and SetLog resets its colour, so it stops being the
        // chosen one and a click can open it.
        if (idx == selectIdx)
            selectIdx = -1;
        row.SetLog(idx, log);
        row.Transform.MoveToLast();
    }
}
