/*
 * Shows the laboratory's level, the build that may be raising it, and a row for each offered guild
 * skill. OnStarted draws the header through Refresh, then AddRows clones the template elt row by
 * row into listElt. Refresh runs again on the level-up broadcast and updates both the build panel
 * and the rows added so far. Countdown owns the texts and buttons of the build panel, and Refresh
 * clears it before showing a build.
 */
namespace Tarnvale.Client.Modes;

/// <summary>The laboratory: its own build, and the guild skills that it unlocks, learned and raised by managers.</summary>
public sealed class PageGuildLaboratory : Page
{
    /// <summary>
    /// The fade outlasts the gap, so about five rows (0.25 / 0.05) are fading in at a time.
    /// </summary>
    const float RowFadeSeconds = 0.25f;
    const float RowGapSeconds = 0.05f;

    readonly List<GuildSkillElt> listElt = [];
    readonly RowRebuild rows = new();

    [Authored]
    SceneObject objLaboratoryUpg;

    [Authored]
    Text txtTitle;

    [Authored]
    Text textCurLabLv;

    [Authored]
    Text textNextLabLv;

    [Authored]
    TimeExpress timeExtend;

    [Authored]
    ScrollView sr;

    [Authored]
    GuildSkillElt elt;

    [Authored]
    SceneObject objBtnShorten;

    [Authored]
    SceneObject objBtnComplete;

    /// <summary>
    /// Starts as an empty record so that it is never null; Refresh replaces it with the guild's
    /// own.
    /// </summary>
    VGuildBuildInfo vGuildLabInfo = new();

    /// <summary>
    /// Built on first use and then kept, since a field initializer cannot read the page's authored
    /// fields.
    /// </summary>
    GuildBuildCountdown Countdown =>
        field ??= new(timeExtend, textCurLabLv, textNextLabLv, objBtnShorten, objBtnComplete);

    /// <summary>Where a build panel stands.</summary>
    public enum State
    {
        eNone = 0,
        eUpgrading = 1,
        eComplete = 2,
    }

    /// <summary>Rows are still being added.</summary>
    public bool animatingList => rows.IsRunning;

    /// <summary>
    /// Passes true to the row with this id and false to the others, so at most the matching skill
    /// stays marked.
    /// </summary>
    public void ChangeSkill(short skillID)
    {
        foreach (var row in listElt)
            row.ChangeUseSkillState(row.GetSkillID() == skillID);
    }

    /// <summary>The kit's column lays the rows out by their height; nothing else needs resizing.</summary>
    public void RefreshScrollRectVerticalSize() { }

    public void OnExtendComplete()
    {
        // Completion is ignored while rows are still being added.
        if (!animatingList)
            VGameClient.Obj.OnGS_GUILD_LAB_LV_UP_COMPLETE_REQ();
    }

    public void OnTimeReduction() => PageMgr.Add<PageGuildShorten>()?.Set(AccountData.EGuildLvType.eLab, -1);

    /// <summary>The skills in the laboratory's list, by id.</summary>
    public static IEnumerable<DictGuildSkill> OfferedSkills() =>
        DictGuildSkill.GetAllList().Where(skill => skill.isOffered);

    protected override void OnCreated()
    {
        eContentType = EContentsType.eGuild;
        base.OnCreated();
        BroadCaster.OnRefreshGuildLvUpType += Refresh;
        // The template stays hidden, which is why AddRows must activate each clone.
        elt.SceneObject.SetActive(false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Refresh();
        rows.Start(this, AddRows());
        VGameClient.Obj.RefreshGuildQuietly();
    }

    protected override void OnDestroyed()
    {
        BroadCaster.OnRefreshGuildLvUpType -= Refresh;
        base.OnDestroyed();
    }

    void Refresh()
    {
        vGuildLabInfo = AccountData.GuildInfo.m_vGuildLabLv;
        txtTitle.Value = $"{STR.Get("UI0601")}(LV {vGuildLabInfo.m_byCurLv})";
        Countdown.Clear();
        // Differing levels mean a build is under way: 3 and 4 show the panel, 4 and 4 hide it.
        bool underWay = vGuildLabInfo.m_byCurLv != vGuildLabInfo.m_byNextLv;
        if (underWay)
            ShowBuild();
        foreach (var row in listElt)
            row.RefreshNotRequire();
        objLaboratoryUpg.SetActive(underWay);
    }

    void ShowBuild() =>
        Countdown.Show(
            vGuildLabInfo.m_byCurLv,
            vGuildLabInfo.m_byNextLv,
            RemainTime.Get(RemainTime.EType.eGuildLaboratoryUpgrade),
            STR.Get("UI0988")
        );

    /// <summary>
    /// Adds a row, then waits before the next, so ten skills take about half a second. A row joins
    /// listElt as soon as it is set, so Refresh and ChangeSkill reach it while later ones are still
    /// to come.
    /// </summary>
    IEnumerator AddRows()
    {
        foreach (var skill in OfferedSkills())
        {
            var row = Instantiate(elt, sr.Content.Transform);
            row.SceneObject.SetActive(true);
            row.Set(skill, this);
            listElt.Add(row);
            UITweenAlpha.Start(row.SceneObject, 0, 1, TWParam.New(RowFadeSeconds).Curve(TWCurve.CurveLevel2));
            yield return Wait.Seconds(RowGapSeconds);
        }
    }
}
