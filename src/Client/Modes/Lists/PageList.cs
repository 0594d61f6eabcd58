/*
 * Shows a ranking or reward table page by page. Set takes the rows, copies them into the typed
 * list of their kind and calls _Refresh; Prev and Next move startIdx by one page and call it
 * again. _Refresh shows the title, restarts the routine that builds the rows, and updates the page
 * number and buttons. One eType picks the title, the template and the typed list, so a new kind
 * needs a ListInfo entry and a case in both switches.
 */
using System.Collections;

namespace Tarnvale.Client.Modes;

/// <summary>
/// A long ranking or reward table, twenty rows to a page. The caller hands it the rows in the order they are shown;
/// the page keeps no link to the server.
/// </summary>
public sealed partial class PageList : Page
{
    public enum EType
    {
        eNone = -1,
        eRankPVPRank,
        eRankPVPReward,
        eTowerRank,
        eWorldBossRank,
        eWorldBossReward,
    }

    public const int MAX_ROW_COUNT = 20;

    const float WorldBossRewardWidth = 740;
    const float RankingScrollHeight = 512;
    const float RowFadeSeconds = 0.25f;
    const float RowGap = 0.05f;

    [Authored]
    Text txtPageIdx;

    [Authored]
    ButtonHelper btnPrev;

    [Authored]
    ButtonHelper btnNext;

    [Authored]
    UIRect rtContents;

    [Authored]
    ScrollView scrollRect;

    [Authored]
    UIRect rtScrollRect;

    [Authored]
    SceneObject objDesc;

    /// <summary>For each kind, its title and its row.</summary>
    [Authored]
    List<ListInfo> list = [];

    int pageIdx;
    int startIdx;
    int listCnt;
    EType eType = EType.eNone;
    readonly List<VPVPRankListInfo> listPVPRank = [];
    readonly List<DictPVPRankReward> listPVPRankReward = [];
    readonly List<VTowerRankInfo> listTowerRank = [];
    readonly List<VWorldBossRank> listWorldBossRank = [];
    readonly List<DictWorldBossReward> listWorldBossReward = [];
    /// <summary>
    /// Held untyped because only its Count is needed before _TypeCasting knows the row type.
    /// </summary>
    ICollection listInfo = Array.Empty<object>();

    public void Set(EType eType, ICollection rows)
    {
        (this.eType, listInfo, listCnt) = (eType, rows, rows.Count);
        // Only this kind's rows get a fourth column in ListRewardElt, and the wider board applies
        // to it alone.
        if (eType == EType.eWorldBossReward && board)
            board.Width = WorldBossRewardWidth;
        // Must come before _Refresh, since the rows are read from the typed lists and not from
        // listInfo.
        _TypeCasting();
        _Refresh();
        if (eType is EType.eTowerRank or EType.eWorldBossRank)
        {
            rtScrollRect.Height = RankingScrollHeight;
            objDesc.SetActive(true);
        }
    }

    public void Prev()
    {
        pageIdx--;
        startIdx = Math.Max(0, startIdx - MAX_ROW_COUNT);
        _Refresh();
    }

    public void Next()
    {
        pageIdx++;
        startIdx += MAX_ROW_COUNT;
        _Refresh();
    }

    /// <summary>
    /// Cast throws if a row is not of the type its kind expects, so the caller must pair eType and
    /// rows correctly. eNone matches no case and copies nothing.
    /// </summary>
    void _TypeCasting()
    {
        switch (eType)
        {
            case EType.eRankPVPRank:
                listPVPRank.AddRange(listInfo.Cast<VPVPRankListInfo>());
                break;
            case EType.eRankPVPReward:
                listPVPRankReward.AddRange(listInfo.Cast<DictPVPRankReward>());
                break;
            case EType.eTowerRank:
                listTowerRank.AddRange(listInfo.Cast<VTowerRankInfo>());
                break;
            case EType.eWorldBossRank:
                listWorldBossRank.AddRange(listInfo.Cast<VWorldBossRank>());
                break;
            case EType.eWorldBossReward:
                listWorldBossReward.AddRange(listInfo.Cast<DictWorldBossReward>());
                break;
        }
    }

    void _Refresh()
    {
        _SetTitle();
        // A page may still be filling when the player turns it. Left running, the old routine
        // would keep adding rows, and would read them from the new startIdx.
        StopAllRoutines();
        StartRoutine(_RefreshList());
        _RefreshEnableBtn();
    }

    void _SetTitle() => list.Find(info => info.eType == eType)?.objTitle?.SetActive(true);

    /// <summary>Clears the rows of the last page, then adds this page's one by one.</summary>
    IEnumerator _RefreshList()
    {
        foreach (var child in rtContents.Children)
            DestroyNow(child.SceneObject);
        scrollRect.VerticalPosition = 1;
        // The last page may be short: with 45 rows and startIdx 40, this gives 5. A start past the
        // end gives 0.
        int rows = Math.Clamp(listCnt - startIdx, 0, MAX_ROW_COUNT);
        for (int idx = 0; idx < rows; idx++)
        {
            // A kind without a template leaves the page empty, though the title and buttons still
            // update.
            if (_GetObjByType() is not { } template)
                yield break;
            var row = Instantiate(template, rtContents);
            row.Name = $"Elt{idx}";
            row.Transform.InitTransform();
            row.SetActive(true);
            _SetEltInfo(idx, row);
            UITweenAlpha.Start(row, 0, 1, TWParam.New(RowFadeSeconds).Curve(TWCurve.CurveLevel2));
            // Rows start 0.05 s apart and each fades for 0.25 s, so about five fade at once and a
            // full page takes about a second to appear.
            yield return Wait.Seconds(RowGap);
        }
    }

    SceneObject? _GetObjByType() => list.Find(info => info.eType == eType)?.objElt;

    void _SetEltInfo(int idx, SceneObject row)
    {
        // Row 3 of the second page is 20 + 3 = 23 in the typed list.
        int at = startIdx + idx;
        switch (eType)
        {
            case EType.eRankPVPRank:
                row.GetComponent<ListRankElt>()?.SetInfo(listPVPRank[at]);
                break;
            case EType.eRankPVPReward:
                row.GetComponent<ListRewardElt>()?.SetInfo(listPVPRankReward[at]);
                break;
            case EType.eTowerRank:
                row.GetComponent<ListRankElt>()?.SetInfo(listTowerRank[at]);
                break;
            case EType.eWorldBossRank:
                row.GetComponent<ListRankElt>()?.SetInfo(listWorldBossRank[at]);
                break;
            case EType.eWorldBossReward:
                row.GetComponent<ListRewardElt>()?.SetInfo(listWorldBossReward[at]);
                break;
        }
    }

    void _RefreshEnableBtn()
    {
        txtPageIdx.Value = $"{pageIdx + 1}";
        Enable(btnPrev, startIdx > 0);
        // Strictly less, so 40 rows end at the second page: 20 + 20 is not below 40, and no empty
        // third page can be opened.
        Enable(btnNext, startIdx + MAX_ROW_COUNT < listCnt);
    }

    static void Enable(ButtonHelper button, bool enable) =>
        CommonUI.SetAllEnable(enable, button.Transform, GreyScaleType.LikeGreen, exceptBtn: false);
}
