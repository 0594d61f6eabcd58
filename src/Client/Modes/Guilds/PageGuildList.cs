/*
 * Keeps three lists of guilds and shows the one that belongs to the current tab. The Set methods
 * replace a list's contents, OnChangeTab picks the tab, and both reach ShowList, which sets the
 * empty text and starts FillRows to rebuild the rows. The apply tab differs: OnChangeTab only
 * sends a request, and SetApplyList shows the rows. Refreshing the recommended guilds is held back
 * by a countdown in RemainTime, which WatchRefreshGap turns into enableRefresh and the look of the
 * button.
 */
namespace Tarnvale.Client.Modes;

/// <summary>The guilds that a player without one may join: recommended, applied to, and found by name.</summary>
public sealed class PageGuildList : Page
{
    /// <summary>Seconds between two refreshes of the recommended guilds.</summary>
    public const int REFRESH_TIME = 300;

    readonly List<VGuildBaseInfo> listRecommend = [];
    readonly List<VGuildBaseInfo> listApply = [];
    readonly List<VGuildBaseInfo> listSearch = [];
    readonly List<GuildListElt> listElt = [];
    readonly RowRebuild rows = new();

    [Authored]
    Text txtEmpty;

    [Authored]
    GuildListElt objElt;

    [Authored]
    Transform rtContents;

    [Authored]
    ScrollView rtScrollRect;

    [Authored]
    SceneObject trBtnRefresh;

    [Authored]
    InputField inputField;

    [Authored]
    SceneObject objWaiting;

    /// <summary>The highlights of the tabs, by <see cref="EGuildListTab"/>.</summary>
    [Authored]
    SceneObject[] imgTabs;

    /// <summary>
    /// False while the countdown runs; OnRefresh and WatchRefreshGap both write it.
    /// </summary>
    bool enableRefresh = true;

    /// <summary>Whether a search has been answered, before which the empty search tab has found nothing to report.</summary>
    bool hasSearched;
    Routine? coRemainTime;
    /// <summary>
    /// eNone matches no tab, so the first OnChangeTab, to eRecommend, is not taken for a repeat and
    /// does its work.
    /// </summary>
    EGuildListTab eCurTab = EGuildListTab.eNone;

    public enum EGuildListTab
    {
        eRecommend = 0,
        eApply = 1,
        eSearch = 2,
        eNone = 10,
    }

    public EGuildListTab CurTab => eCurTab;

    /// <summary>
    /// With setScrollList false the list is only stored, and shows the next time the recommended
    /// tab is opened.
    /// </summary>
    public void SetRecommendList(List<VGuildBaseInfo> list, bool setScrollList)
    {
        Replace(listRecommend, list);
        if (setScrollList)
            ShowList(listRecommend);
    }

    public void SetSearchList(List<VGuildBaseInfo> list)
    {
        // Must be set before ShowList runs, or an empty answer would show no "nothing found" text.
        hasSearched = true;
        Replace(listSearch, list);
        // OnChangeTab returns early for the current tab, so there the list is shown directly; from
        // another tab, OnChangeTab shows it as part of the switch.
        if (eCurTab == EGuildListTab.eSearch)
            ShowList(listSearch);
        else
            OnChangeTab((int)EGuildListTab.eSearch);
    }

    public void SetApplyList(List<VGuildBaseInfo> list)
    {
        Replace(listApply, list);
        ShowList(listApply);
    }

    /// <summary>A guild that one of the lists shows.</summary>
    public VGuildBaseInfo? Find(long uid) =>
        listRecommend.Concat(listSearch).Concat(listApply).FirstOrDefault(guild => guild.m_nGuildUID == uid);

    /// <summary>
    /// The guild leaves listApply whatever the tab, but a row is destroyed only on the apply tab,
    /// where the rows stand for applications. The other rows stay as they are.
    /// </summary>
    public void RemoveApplyGuild(long uid)
    {
        listApply.RemoveAll(guild => guild.m_nGuildUID == uid);
        if (eCurTab != EGuildListTab.eApply || listElt.Find(row => row.GetUID() == uid) is not { } row)
            return;
        listElt.Remove(row);
        Destroy(row.SceneObject);
    }

    /// <summary>
    /// The index must be a valid place in imgTabs, as it is also used there directly.
    /// </summary>
    public void OnChangeTab(int idx)
    {
        if ((EGuildListTab)idx == eCurTab)
            return;
        eCurTab = (EGuildListTab)idx;
        switch (eCurTab)
        {
            case EGuildListTab.eSearch:
                ShowList(listSearch);
                break;
            case EGuildListTab.eApply:
                VGameClient.Obj.OnGS_GUILD_APPLY_LIST_USER_REQ();
                break;
            default:
                ShowList(listRecommend);
                break;
        }
        for (int i = 0; i < imgTabs.Length; i++)
            imgTabs[i].SetActive(i == idx);
        // An answer may turn the tab, and its header must then follow, as if the player had tapped it.
        imgTabs[idx].GetComponentInParent<Toggle>()?.SetSilently(true);
    }

    public void OnRefresh()
    {
        if (!enableRefresh)
            return;
        enableRefresh = false;
        // The countdown must be set before the watch starts, or the watch could read no time left
        // and enable the button again at once.
        RemainTime.Set(RemainTime.EType.eRefreshGuildList, REFRESH_TIME);
        StartRefreshWatch();
        VGameClient.Obj.OnGS_GUILD_RECOMMEND_LIST_REQ();
    }

    /// <summary>
    /// Only a text that is not empty and passes STR.IsBanNick is sent to the server.
    /// </summary>
    public void OnSearch()
    {
        string text = inputField.Value;
        if (text.Length == 0)
        {
            SystemMsg.Add(STR.Get("UI0576"));
            return;
        }
        if (STR.IsBanNick(text))
            SystemMsg.Add(STR.Get("TEXT_BAN_WORD"));
        else
            VGameClient.Obj.OnGS_GUILD_SEARCH_REQ(text);
    }

    public void OnCreate() => PageMgr.Add<PageGuildCreate>();

    protected override void OnCreated()
    {
        eContentType = EContentsType.eGuild;
        base.OnCreated();
        objElt.SceneObject.SetActive(false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        txtEmpty.SceneObject.SetActive(false);
        // FillRows takes the waiting sign down again when it starts.
        objWaiting.SetActive(true);
        OnChangeTab((int)EGuildListTab.eRecommend);
        StartRefreshWatch();
    }

    /// <summary>
    /// Copies into the kept list rather than holding the caller's, so the readonly fields stay the
    /// same objects.
    /// </summary>
    static void Replace(List<VGuildBaseInfo> kept, List<VGuildBaseInfo> list)
    {
        kept.Clear();
        kept.AddRange(list);
    }

    void ShowList(List<VGuildBaseInfo> guilds)
    {
        // Null means no message: either there are guilds, or the search tab is open and no search
        // has been answered yet.
        string? empty =
            guilds.Count > 0
                ? null
                : eCurTab switch
                {
                    EGuildListTab.eSearch => hasSearched ? "UI0556" : null,
                    EGuildListTab.eApply => "UI0555",
                    _ => "UI0577",
                };
        txtEmpty.SceneObject.SetActive(empty is not null);
        if (empty is not null)
            txtEmpty.Value = STR.Get(empty);
        trBtnRefresh.SetActive(eCurTab == EGuildListTab.eRecommend);
        // FillRows gets a copy because it runs over many frames, and Replace may change the list
        // meanwhile.
        rows.Start(this, FillRows([.. guilds]));
    }

    /// <summary>
    /// Clears the old rows at once, then adds one per frame: 30 guilds take 30 frames, and listElt
    /// grows with them.
    /// </summary>
    IEnumerator FillRows(List<VGuildBaseInfo> guilds)
    {
        objWaiting.SetActive(false);
        foreach (var row in listElt)
            Destroy(row.SceneObject);
        listElt.Clear();
        rtScrollRect.VerticalPosition = 1;
        for (int i = 0; i < guilds.Count; i++)
        {
            var row = Instantiate(objElt, rtContents);
            row.Name = $"Elt{i:00}";
            row.SceneObject.SetActive(true);
            row.Set(guilds[i]);
            listElt.Add(row);
            yield return null;
        }
    }

    void StartRefreshWatch()
    {
        // Stops the earlier watch first, so that two do not write enableRefresh side by side.
        StopRoutine(coRemainTime);
        coRemainTime = StartRoutine(WatchRefreshGap());
    }

    /// <summary>The gap is a global countdown, so a page opened again within it finds the button greyed.</summary>
    IEnumerator WatchRefreshGap()
    {
        if (RemainTime.Get(RemainTime.EType.eRefreshGuildList) > 0)
            CommonUI.SetAllEnable(false, trBtnRefresh.Transform, GreyScaleType.LikeGreen);
        // Checks once per frame and ends when less than 1 is left; with no countdown it goes
        // straight on to enabling the button.
        while (RemainTime.Get(RemainTime.EType.eRefreshGuildList) >= 1)
        {
            enableRefresh = false;
            yield return null;
        }
        enableRefresh = true;
        CommonUI.SetAllEnable(true, trBtnRefresh.Transform, GreyScaleType.LikeGreen);
    }
}
