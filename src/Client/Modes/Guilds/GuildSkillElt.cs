/*
 * Shows one guild skill as a row of the laboratory page and turns its buttons into server requests
 * or further pages. Set binds the row to a skill and its page, then calls Refresh, which redraws
 * the row from AccountData. While the row lives, Refresh also answers the guild skill broadcast.
 * Refresh stores the skill's record in vInfo, which the lock, the forms and the build panel then
 * read, so it must be fetched before them.
 */
namespace Tarnvale.Client.Modes;

/// <summary>One guild skill in the laboratory: its effect, its build, and whether it is the player's choice.</summary>
public sealed class GuildSkillElt : Component
{
    [Authored]
    RawImage imgIcon;

    [Authored]
    Text textName;

    [Authored]
    Text textDesc;

    [Authored]
    Text textNotRequire;

    [Authored]
    SceneObject objBtnLevelUp;

    [Authored]
    SceneObject objBtnUse;

    [Authored]
    SceneObject objUsing;

    [Authored]
    SceneObject objNotRequire;

    [Authored]
    SceneObject objBtnActive;

    [Authored]
    SceneObject rtSelect;

    [Authored]
    SceneObject objActive;

    [Authored]
    SceneObject objInActive;

    [Authored]
    SceneObject rtExtend;

    [Authored]
    Text textCurLv;

    [Authored]
    Text textNextLv;

    [Authored]
    Text txtExtendTitle;

    [Authored]
    TimeExpress timeRemain;

    [Authored]
    SceneObject objBtnShorten;

    [Authored]
    SceneObject objBtnComplete;

    /// <summary>The main panel's image, and the build panel's, which shine when the skill is chosen.</summary>
    [Authored]
    Image imgElt;

    [Authored]
    Image imgExtend;

    DictGuildSkill? dict;
    VGuildBuildSkillInfo? vInfo;
    PageGuildLaboratory? parentPage;

    /// <summary>
    /// Built on first use and then kept, so that Clear and Show act on the same countdown.
    /// </summary>
    GuildBuildCountdown Countdown => field ??= new(timeRemain, textCurLv, textNextLv, objBtnShorten, objBtnComplete);

    /// <summary>
    /// Gives -1 until Set has bound a skill.
    /// </summary>
    public short GetSkillID() => dict?.id ?? -1;

    /// <summary>
    /// The skill and the page are stored before Refresh, which returns at once while dict is null
    /// or the id is another's.
    /// </summary>
    public void Set(DictGuildSkill skill, PageGuildLaboratory page)
    {
        (dict, parentPage) = (skill, page);
        imgIcon.Texture = UIAssets.GetTexture(skill.iconName);
        Refresh(skill.id);
    }

    public void RefreshNotRequire()
    {
        if (dict is null)
            return;
        // A skill with labLevel 3 is locked at laboratory level 2 and open at level 3.
        bool locked = AccountData.GuildLabLv < dict.labLevel;
        objNotRequire.SetActive(locked);
        textNotRequire.Value = STR.Get("UI0955", dict.labLevel);
        ShowForms(dict, locked);
    }

    /// <summary>
    /// A skill not yet learned offers to learn it, a learned one its use. A locked skill shows neither under its lock,
    /// so that no button shows through it, and one that a new laboratory level unlocks offers to learn it at once.
    /// </summary>
    void ShowForms(DictGuildSkill skill, bool locked)
    {
        // A missing record counts as level 0. The first build leaves the skill unlearned, so the
        // learn button is hidden by the progress check below, not by this flag.
        bool unlearned = (vInfo?.m_byCurLv ?? 0) == 0 && !locked;
        objInActive.SetActive(unlearned);
        objActive.SetActive(!unlearned && !locked);
        objBtnActive.SetActive(
            unlearned && AccountData.IsGuildManager && !AccountData.IsProgressGuildSkillLvUp(skill.id)
        );
    }

    /// <summary>
    /// Marks the row as the chosen skill or clears the mark. It shines only when the choice passes
    /// to this row, so a repeated call with the same state plays nothing, and Refresh sets the same
    /// objects without a shine.
    /// </summary>
    public void ChangeUseSkillState(bool use)
    {
        if (objUsing.ActiveSelf != use)
        {
            objUsing.SetActive(use);
            if (use)
                Shine();
        }
        objBtnUse.SetActive(!use);
        rtSelect.SetActive(use);
    }

    void Shine()
    {
        ShiningGraphic.Start(imgElt);
        // The build panel shines only while a build has it open.
        if (rtExtend.ActiveSelf)
            ShiningGraphic.Start(imgExtend);
    }

    public void OnGuildSkillLevelUp()
    {
        if (dict is not null)
            PageMgr.Add<PageGuildSkillInfo>()?.Set(vInfo, dict);
    }

    public void OnSelectGuildSkill()
    {
        if (dict is not null)
            VGameClient.Obj.OnGS_GUILD_SKILL_SEL_REQ(dict.id);
    }

    public void OnLvUpComplete()
    {
        if (dict is not null)
            VGameClient.Obj.OnGS_GUILD_SKILL_LV_UP_COMPLETE_REQ(dict.id);
    }

    public void OnTimeReduction()
    {
        if (dict is not null)
            PageMgr.Add<PageGuildShorten>()?.Set(AccountData.EGuildLvType.eSkill, dict.id);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        // Paired with the removal in OnDestroyed; without that, the broadcaster would go on
        // calling a destroyed row.
        BroadCaster.OnRefreshGuildSkill += Refresh;
    }

    protected override void OnDestroyed()
    {
        BroadCaster.OnRefreshGuildSkill -= Refresh;
        base.OnDestroyed();
    }

    void Refresh(short id)
    {
        // The broadcast names one skill and reaches each subscribed row, so a row passes over the
        // ids of others.
        if (dict is not { } skill || id != skill.id)
            return;
        vInfo = AccountData.GetGuildSkill(id);
        int level = vInfo?.m_byCurLv ?? 0;
        // A skill not learned yet tells what its first level gives, rather than a bare dash.
        textDesc.Value = GuildSkillEffect.Describe(skill, Math.Max(level, 1));
        textName.Value = level > 0 ? $"Lv {level}  {skill.name}" : $"{skill.name}";
        RefreshNotRequire();
        ShowBuild(skill);
        txtExtendTitle.Value = STR.Get(level > 0 ? "UI0640" : "UI0992");
        bool manager = AccountData.IsGuildManager;
        bool building = AccountData.IsProgressGuildSkillLvUp(id);
        byte lab = AccountData.GuildLabLv;
        objBtnLevelUp.SetActive(manager && level < skill.maxLevel && lab > skill.labLevel && !building);
        bool selected = AccountData.guildSkillId == id;
        objBtnUse.SetActive(!selected);
        objUsing.SetActive(selected);
        rtSelect.SetActive(selected);
        // The build panel may just have opened or closed, so the page is told to refresh its
        // scroll size last.
        parentPage?.RefreshScrollRectVerticalSize();
    }

    void ShowBuild(DictGuildSkill skill)
    {
        // Clears the earlier countdown first, since a build that has ended does not reach Show.
        Countdown.Clear();
        // A build runs while the two levels differ: 2 and 3 open the panel, 3 and 3 close it, and
        // so does a missing record.
        bool underWay = vInfo is { } record && record.m_byCurLv != record.m_byNextLv;
        rtExtend.SetActive(underWay);
        if (underWay)
            Countdown.Show(
                vInfo!.m_byCurLv,
                vInfo.m_byNextLv,
                RemainTime.Get(RemainTime.EType.eGuildSkillMin + skill.id),
                STR.Get(vInfo.m_byCurLv > 0 ? "UI0989" : "UI0990")
            );
    }
}
