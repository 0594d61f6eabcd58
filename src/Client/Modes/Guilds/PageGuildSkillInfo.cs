/*
 * Set fills the page for one skill, treating a missing build info as level 0, and stores the skill
 * id, the lab check and the price. OnLvUp decides from those stored values, so Set has to run
 * first; only the guild points are read afresh at the press.
 */
using System.Globalization;

namespace Tarnvale.Client.Modes;

/// <summary>Learns a guild skill or raises it one level, for guild points.</summary>
public sealed class PageGuildSkillInfo : Page
{
    [Authored]
    Text txtLv;

    [Authored]
    Text txtTitle;

    [Authored]
    Text txtDesc;

    [Authored]
    Text txtCurEff;

    [Authored]
    Text txtNextEff;

    [Authored]
    Text txtNeed;

    [Authored]
    Text txtBtn;

    [Authored]
    RawImage imgIcon;

    bool isLvUp;
    short skillID = -1;
    int needPoint;

    public void Set(VGuildBuildSkillInfo? vInfo, DictGuildSkill dict)
    {
        skillID = dict.id;
        if (UIAssets.GetTexture(dict.iconName) is { } icon)
            imgIcon.Texture = icon;
        int level = vInfo?.m_byCurLv ?? 0;
        txtLv.Value = $"LV {level}";
        txtDesc.Value = dict.name;
        txtTitle.Value = txtBtn.Value = STR.Get(level > 0 ? "UI0259" : "UI0991");
        // The guild lab must have reached the level being bought: a skill at level 3 needs lab
        // level 4 or higher, and an unlearned one needs 1.
        isLvUp = AccountData.GuildLabLv >= level + 1;
        txtCurEff.Value = GuildSkillEffect.Describe(dict, level);
        txtNextEff.Value = GuildSkillEffect.Describe(dict, level + 1);
        if (vInfo is not null && DictGuildLv.Get((byte)level) is { } row)
            needPoint = row.guildSkillNextPoint;
        txtNeed.Value = needPoint.ToString("N0", CultureInfo.InvariantCulture);
    }

    public void OnLvUp()
    {
        if (!isLvUp)
            SystemMsg.Add(STR.Get("eFRET_GUILD_SKILL_LV_UP_MAX"));
        else if (AccountData.GuildPoint < needPoint)
            SystemMsg.Add(STR.Get("eFRET_GUILD_POINT_NOT_ENOUGH"));
        else
            VGameClient.Obj.OnGS_GUILD_SKILL_LV_UP_REQ(skillID);
    }
}
