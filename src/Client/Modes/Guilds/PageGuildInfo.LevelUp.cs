/*
 * Draws two panels of the guild page: the guild's own level build with its countdown, and the
 * guild skill in use. ShowLevelUp works from the guild record it is given, ShowSelectedSkill from
 * the skill id and level in AccountData. Two buttons shorten the build or ask the server to
 * complete it.
 */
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

    GuildBuildCountdown Countdown => field ??= new(timeRemain, txtCurLv, txtNextLv, objBtnShorten, objBtnComplete);

    /// <summary>
    /// The guild's own build has no skill id, so -1 is passed.
    /// </summary>
    public void OnTimeReduction() => PageMgr.Add<PageGuildShorten>()?.Set(AccountData.EGuildLvType.eGuild, -1);

    public void OnExtendComplete() => VGameClient.Obj.OnGS_GUILD_LV_UP_COMPLETE_REQ();

    void ShowLevelUp(VGuildInfo guild)
    {
        // Cleared before the check, so that no old countdown runs on when the levels are equal, as
        // in 4 and 4.
        Countdown.Clear();
        var build = guild.m_vGuildLv;
        bool underWay = build.m_byCurLv != build.m_byNextLv;
        objExtend.SetActive(underWay);
        if (underWay)
            Countdown.Show(
                build.m_byCurLv,
                build.m_byNextLv,
                RemainTime.Get(RemainTime.EType.eGuildUpgrade),
                STR.Get("UI0995")
            );
    }

    void ShowSelectedSkill()
    {
        short id = AccountData.guildSkillId;
        // A negative id means no skill is chosen. An id without a dictionary entry also gives
        // null, and both show the empty panel.
        var skill = id < 0 ? null : DictGuildSkill.Get(id);
        objGuildSkill.SetActive(skill is not null);
        objGuildSkillEmpty.SetActive(skill is null);
        if (skill is null)
            return;
        byte level = AccountData.guildSkillLv;
        textSkillLv.Value = $"Lv {level}";
        imgSkillIcon.Texture = UIAssets.GetTexture(skill.iconName);
        textSkillName.Value = skill.name;
        // Describes the skill's last effect, where the laboratory row describes its first. An
        // effect of 10 with growth 2 gives 14 at level 3, and level 0 gives a dash.
        textSkillDesc.Value = GuildSkillEffect.Describe(skill, level, entry: GuildSkillEffect.Last);
    }
}
