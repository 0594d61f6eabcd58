namespace Tarnvale.Client.Modes;

// The panel of a running raise of the guild's level, and the selected guild skill.
partial class PageGuildInfo
{
    [Authored]
    SceneObject objGuildSkill;

    [Authored]
    SceneObject objGuildSkillEmpty;

    [Authored]
    RawImage imgSkillIcon;

    [Authored]
    Text textSkillLv;

    [Authored]
    Text textSkillName;

    [Authored]
    Text textSkillDesc;

    [Authored]
    Text txtCurLv;

    [Authored]
    Text txtNextLv;

    [Authored]
    SceneObject objExtend;

    [Authored]
    SceneObject objBtnShorten;

    [Authored]
    SceneObject objBtnComplete;

    [Authored]
    TimeExpress timeRemain;

    PageGuildLaboratory.State state;

    public void OnTimeReduction() => PageMgr.Add<PageGuildShorten>()?.Set(AccountData.EGuildLvType.eGuild, -1);

    public void OnExtendComplete() => VGameClient.Obj.OnGS_GUILD_LV_UP_COMPLETE_REQ();

    void ShowLevelUp(VGuildInfo guild)
    {
        state = PageGuildLaboratory.State.eNone;
        var build = guild.m_vGuildLv;
        bool underWay = build.m_byCurLv != build.m_byNextLv;
        objExtend.SetActive(underWay);
        if (!underWay)
            return;
        int seconds = RemainTime.Get(RemainTime.EType.eGuildUpgrade);
        timeRemain.RemainTime(seconds);
        timeRemain.onZero = OnLevelUpTimeUp;
        txtCurLv.Value = $"LV {build.m_byCurLv}";
        txtNextLv.Value = $"LV {build.m_byNextLv}";
        state = seconds < 1 ? PageGuildLaboratory.State.eComplete : PageGuildLaboratory.State.eUpgrading;
        objBtnShorten.SetActive(seconds > 0);
        objBtnComplete.SetActive(state == PageGuildLaboratory.State.eComplete && AccountData.IsGuildManager);
        if (state == PageGuildLaboratory.State.eComplete)
            OnLevelUpTimeUp();
    }

    void OnLevelUpTimeUp()
    {
        state = PageGuildLaboratory.State.eComplete;
        timeRemain.Stop();
        timeRemain.text.Value = STR.Get("UI0995");
        objBtnShorten.SetActive(false);
        objBtnComplete.SetActive(AccountData.IsGuildManager);
    }

    void ShowSelectedSkill()
    {
        short id = AccountData.guildSkillId;
        var skill = id < 0 ? null : DictGuildSkill.Get(id);
        objGuildSkill.SetActive(skill is not null);
        objGuildSkillEmpty.SetActive(skill is null);
        if (skill is null)
            return;
        byte level = AccountData.guildSkillLv;
        textSkillLv.Value = $"Lv {level}";
        imgSkillIcon.Texture = UIAssets.GetTexture(skill.iconName);
        textSkillName.Value = skill.name;
        textSkillDesc.Value = GuildSkillEffect.Describe(skill, level, entry: GuildSkillEffect.Last);
    }
}
