/*
 * Tracks the guild, laboratory and skill levels in the guild record and mirrors their remaining
 * seconds to RemainTime. The setters take an EGuildLvType, which GuildBuilding maps to a building
 * record and GuildCountdown to a countdown slot, while skills are looked up by id. Both setters
 * write the record first, then the countdown, and broadcast last through AnnounceGuildBuild.
 */
namespace Tarnvale.Client.Session;

// Levels of the guild, its laboratory and its skills, and the countdowns of running upgrades.
partial class AccountData
{
    /// <summary>What a guild can level up.</summary>
    public enum EGuildLvType
    {
        eGuild = 0,
        eLab = 1,
        eSkill = 2,
    }

    public static byte GuildLv => GuildInfo.m_vGuildLv.m_byCurLv;
    public static byte GuildLabLv => GuildInfo.m_vGuildLabLv.m_byCurLv;

    public static VGuildBuildSkillInfo? GetGuildSkill(short skillID) =>
        GuildInfo.m_listGuildSkillLv.Find(skill => skill.m_sSkillID == skillID);

    /// <summary>The countdowns of running builds, as the guild record tells them, which the build pages read.</summary>
    public static void StartGuildBuildCountdowns(VGuildInfo guild)
    {
        // Reads the guild handed in and not GuildInfo, so it does not depend on that guild being
        // stored yet. A building writes its slot only with seconds left, whereas each skill writes
        // its own, zero included.
        if (guild.m_vGuildLv.m_nNextLvRemainSec > 0)
            RemainTime.Set(RemainTime.EType.eGuildUpgrade, guild.m_vGuildLv.m_nNextLvRemainSec);
        if (guild.m_vGuildLabLv.m_nNextLvRemainSec > 0)
            RemainTime.Set(RemainTime.EType.eGuildLaboratoryUpgrade, guild.m_vGuildLabLv.m_nNextLvRemainSec);
        foreach (var skill in guild.m_listGuildSkillLv)
            RemainTime.Set(RemainTime.EType.eGuildSkillMin + skill.m_sSkillID, skill.m_nNextLvRemainSec);
    }

    /// <summary>
    /// A differing next level is enough, even at zero seconds: level 3 with next level 4 and 0
    /// seconds still counts as in progress.
    /// </summary>
    public static bool IsProgressGuildLvUp() =>
        GuildLv != GuildInfo.m_vGuildLv.m_byNextLv || GuildInfo.m_vGuildLv.m_nNextLvRemainSec > 0;

    public static bool IsProgressGuildSkillLvUp(short skillID) =>
        GetGuildSkill(skillID) is { } skill && (skill.m_byCurLv != skill.m_byNextLv || skill.m_nNextLvRemainSec > 0);

    /// <summary>
    /// Returns the seconds stored in the record, not the RemainTime countdown. A skill without a
    /// record gives 0.
    /// </summary>
    public static int GetGuildRemainSecByType(EGuildLvType type, short skillID = -1) =>
        (
            type == EGuildLvType.eSkill
                ? GetGuildSkill(skillID)?.m_nNextLvRemainSec
                : GuildBuilding(type)?.m_nNextLvRemainSec
        ) ?? 0;

    public static void SetGuildLvUpByType(EGuildLvType type, byte curLv, byte nextLv, int remainSec, short skillID = -1)
    {
        if (type == EGuildLvType.eSkill)
        {
            // A missing skill gets its record here, ahead of the GuildCountdown call below, which
            // finds no slot for a skill that is not in the list.
            var skill = GetGuildSkill(skillID) ?? AddGuildSkill(skillID);
            (skill.m_byCurLv, skill.m_byNextLv, skill.m_nNextLvRemainSec) = (curLv, nextLv, remainSec);
        }
        else if (GuildBuilding(type) is { } building)
        {
            (building.m_byCurLv, building.m_byNextLv, building.m_nNextLvRemainSec) = (curLv, nextLv, remainSec);
        }

        if (remainSec > 0 && GuildCountdown(type, skillID) is { } countdown)
            RemainTime.Set(countdown, remainSec);
        AnnounceGuildBuild(type, skillID);
    }

    public static void SetGuildTimeReductionByType(EGuildLvType type, int remainSec, short skillID = -1)
    {
        // Without a slot, as for a skill that the guild has no record of, no seconds are stored,
        // yet the broadcast still goes out. With one, zero is written too, unlike in
        // SetGuildLvUpByType.
        if (GuildCountdown(type, skillID) is { } countdown)
        {
            if (type == EGuildLvType.eSkill)
                GetGuildSkill(skillID)?.m_nNextLvRemainSec = remainSec;
            else
                GuildBuilding(type)?.m_nNextLvRemainSec = remainSec;
            RemainTime.Set(countdown, remainSec);
        }
        AnnounceGuildBuild(type, skillID);
    }

    static VGuildBuildSkillInfo AddGuildSkill(short skillID)
    {
        var skill = new VGuildBuildSkillInfo { m_sSkillID = skillID };
        GuildInfo.m_listGuildSkillLv.Add(skill);
        return skill;
    }

    static VGuildBuildInfo? GuildBuilding(EGuildLvType type) =>
        type switch
        {
            EGuildLvType.eGuild => GuildInfo.m_vGuildLv,
            EGuildLvType.eLab => GuildInfo.m_vGuildLabLv,
            _ => null,
        };

    /// <summary>
    /// A skill's slot is eGuildSkillMin plus its id, so skill 7 uses eGuildSkillMin + 7. The id -1
    /// means that none was given.
    /// </summary>
    static RemainTime.EType? GuildCountdown(EGuildLvType type, short skillID) =>
        type switch
        {
            EGuildLvType.eGuild => RemainTime.EType.eGuildUpgrade,
            EGuildLvType.eLab => RemainTime.EType.eGuildLaboratoryUpgrade,
            EGuildLvType.eSkill when skillID != -1 && GetGuildSkill(skillID) is not null => RemainTime
                .EType
                .eGuildSkillMin + skillID,
            _ => null,
        };

    static void AnnounceGuildBuild(EGuildLvType type, short skillID)
    {
        if (type == EGuildLvType.eSkill)
            BroadCaster.OnRefreshGuildSkill(skillID);
        else
            BroadCaster.OnRefreshGuildLvUpType();
    }
}
