/*
 * Starts, shortens and completes the timed upgrades of the guild, its laboratory, its skills and
 * its shop, and selects the guild skill in use. The first three kinds share StartUpgrade,
 * ShortenUpgrade and CompleteUpgrade, which take the kind and a skill id, read the common part of
 * the answer and store it in AccountData. For skills the answer begins with the skill id, which
 * must be read before the shared part. Shop answers are read with the same readers, but their
 * values are dropped.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// The timed upgrades of a guild, its laboratory and its skills. The client keeps no level for the guild's shop.
partial class VGameClient
{
    /// <summary>
    /// Fills the skill id argument for guild and laboratory upgrades, which concern no single
    /// skill.
    /// </summary>
    const short NoSkill = -1;

    public void OnGS_GUILD_LV_UP_REQ() => Send(eGS_GUILD_LV_UP_REQ);

    public void OnGS_GUILD_LV_UP_TIME_REDUCTION_REQ(int min) =>
        Send(eGS_GUILD_LV_UP_TIME_REDUCTION_REQ, Body().Put(min));

    public void OnGS_GUILD_LV_UP_COMPLETE_REQ() => Send(eGS_GUILD_LV_UP_COMPLETE_REQ);

    public void OnGS_GUILD_LAB_LV_UP_REQ() => Send(eGS_GUILD_LAB_LV_UP_REQ);

    public void OnGS_GUILD_LAB_LV_UP_TIME_REDUCTION_REQ(int min) =>
        Send(eGS_GUILD_LAB_LV_UP_TIME_REDUCTION_REQ, Body().Put(min));

    public void OnGS_GUILD_LAB_LV_UP_COMPLETE_REQ() => Send(eGS_GUILD_LAB_LV_UP_COMPLETE_REQ);

    public void OnGS_GUILD_SKILL_LV_UP_REQ(short sGuildSkillID) =>
        Send(eGS_GUILD_SKILL_LV_UP_REQ, Body().Put(sGuildSkillID));

    /// <summary>
    /// The request puts min before the skill id, whereas the answer has the skill id in front of
    /// everything else.
    /// </summary>
    public void OnGS_GUILD_SKILL_LV_UP_TIME_REDUCTION_REQ(int min, short sGuildSkillID) =>
        Send(eGS_GUILD_SKILL_LV_UP_TIME_REDUCTION_REQ, Body().Put(min).Put(sGuildSkillID));

    public void OnGS_GUILD_SKILL_LV_UP_COMPLETE_REQ(short sGuildSkillID) =>
        Send(eGS_GUILD_SKILL_LV_UP_COMPLETE_REQ, Body().Put(sGuildSkillID));

    public void OnGS_GUILD_SKILL_SEL_REQ(short sGuildSkillID) =>
        Send(eGS_GUILD_SKILL_SEL_REQ, Body().Put(sGuildSkillID));

    public void OnGS_GUILD_SHOP_LV_UP_REQ() => Send(eGS_GUILD_SHOP_LV_UP_REQ);

    public void OnGS_GUILD_SHOP_LV_UP_TIME_REDUCTION_REQ(int min) =>
        Send(eGS_GUILD_SHOP_LV_UP_TIME_REDUCTION_REQ, Body().Put(min));

    public void OnGS_GUILD_SHOP_LV_UP_COMPLETE_REQ() => Send(eGS_GUILD_SHOP_LV_UP_COMPLETE_REQ);

    void HandleGuildUpgrades()
    {
        Handle(eGS_GUILD_LV_UP_ACK, OnGS_GUILD_LV_UP_ACK);
        Handle(eGS_GUILD_LV_UP_TIME_REDUCTION_ACK, OnGS_GUILD_LV_UP_TIME_REDUCTION_ACK);
        Handle(eGS_GUILD_LV_UP_COMPLETE_ACK, OnGS_GUILD_LV_UP_COMPLETE_ACK);
        Handle(eGS_GUILD_LAB_LV_UP_ACK, OnGS_GUILD_LAB_LV_UP_ACK);
        Handle(eGS_GUILD_LAB_LV_UP_TIME_REDUCTION_ACK, OnGS_GUILD_LAB_LV_UP_TIME_REDUCTION_ACK);
        Handle(eGS_GUILD_LAB_LV_UP_COMPLETE_ACK, OnGS_GUILD_LAB_LV_UP_COMPLETE_ACK);
        Handle(eGS_GUILD_SKILL_LV_UP_ACK, OnGS_GUILD_SKILL_LV_UP_ACK);
        Handle(eGS_GUILD_SKILL_LV_UP_TIME_REDUCTION_ACK, OnGS_GUILD_SKILL_LV_UP_TIME_REDUCTION_ACK);
        Handle(eGS_GUILD_SKILL_LV_UP_COMPLETE_ACK, OnGS_GUILD_SKILL_LV_UP_COMPLETE_ACK);
        Handle(eGS_GUILD_SKILL_SEL_ACK, OnGS_GUILD_SKILL_SEL_ACK);
        Handle(eGS_GUILD_SHOP_LV_UP_ACK, OnGS_GUILD_SHOP_LV_UP_ACK);
        Handle(eGS_GUILD_SHOP_LV_UP_TIME_REDUCTION_ACK, OnGS_GUILD_SHOP_LV_UP_TIME_REDUCTION_ACK);
        Handle(eGS_GUILD_SHOP_LV_UP_COMPLETE_ACK, OnGS_GUILD_SHOP_LV_UP_COMPLETE_ACK);
    }

    static void OnGS_GUILD_LV_UP_ACK(VEventBuff body)
    {
        // Points and countdown are stored before the dialog that started the upgrade is closed.
        StartUpgrade(AccountData.EGuildLvType.eGuild, NoSkill, body);
        PageMgr.Remove<PageGuildLevelUp>();
    }

    static void OnGS_GUILD_LV_UP_TIME_REDUCTION_ACK(VEventBuff body) =>
        ShortenUpgrade(AccountData.EGuildLvType.eGuild, NoSkill, body);

    static void OnGS_GUILD_LV_UP_COMPLETE_ACK(VEventBuff body)
    {
        // This answer carries two limits besides the level, so it is read here, and only the level
        // goes on to CompleteUpgrade.
        body.Get(out byte level).Get(out byte memberLimit).Get(out byte giftLimit);
        AccountData.SetGuildMaxUserAndMaxGift(memberLimit, giftLimit);
        CompleteUpgrade(AccountData.EGuildLvType.eGuild, NoSkill, level);
        // Sent last, so that the member list is redrawn with the new limits and level in place.
        BroadCaster.OnRefreshGuildSortingMember();
    }

    static void OnGS_GUILD_LAB_LV_UP_ACK(VEventBuff body)
    {
        StartUpgrade(AccountData.EGuildLvType.eLab, NoSkill, body);
        PageMgr.Remove<PageMsgBox>();
        // The laboratory page is brought up after the upgrade is stored, so it can show the
        // running countdown.
        OpenOnce<PageGuildLaboratory>();
    }

    static void OnGS_GUILD_LAB_LV_UP_TIME_REDUCTION_ACK(VEventBuff body) =>
        ShortenUpgrade(AccountData.EGuildLvType.eLab, NoSkill, body);

    /// <summary>
    /// The laboratory's answer is read as a single byte, the level reached.
    /// </summary>
    static void OnGS_GUILD_LAB_LV_UP_COMPLETE_ACK(VEventBuff body) =>
        CompleteUpgrade(AccountData.EGuildLvType.eLab, NoSkill, body.Get<byte>());

    static void OnGS_GUILD_SKILL_LV_UP_ACK(VEventBuff body)
    {
        PageMgr.Remove<PageGuildSkillInfo>();
        // Arguments are evaluated before the call, so the skill id is taken from the front of the
        // body and StartUpgrade reads on from there. Moving this read into or after the call would
        // shift every later value.
        StartUpgrade(AccountData.EGuildLvType.eSkill, body.Get<short>(), body);
    }

    /// <summary>
    /// The same reading order as at the start of a skill upgrade: skill id first, then the shared
    /// part.
    /// </summary>
    static void OnGS_GUILD_SKILL_LV_UP_TIME_REDUCTION_ACK(VEventBuff body) =>
        ShortenUpgrade(AccountData.EGuildLvType.eSkill, body.Get<short>(), body);

    static void OnGS_GUILD_SKILL_LV_UP_COMPLETE_ACK(VEventBuff body)
    {
        body.Get(out short skillId).Get(out byte level);
        // The selected skill's level is also kept on its own and would go stale without this. If
        // skill 3 is selected and skill 4 reaches level 5, guildSkillLv stays as it is; if skill 3
        // does, it becomes 5.
        if (skillId == AccountData.guildSkillId)
            AccountData.guildSkillLv = level;
        CompleteUpgrade(AccountData.EGuildLvType.eSkill, skillId, level);
    }

    static void OnGS_GUILD_SKILL_SEL_ACK(VEventBuff body)
    {
        body.Get(out short skillId).Get(out byte level);
        // Level and id are both stored before the broadcast, so that listeners do not see the new
        // skill with the old skill's level.
        AccountData.guildSkillLv = level;
        AccountData.guildSkillId = skillId;
        BroadCaster.OnRefreshGuildSkill(skillId);
        Page.Obj<PageGuildLaboratory>()?.ChangeSkill(skillId);
    }

    /// <summary>
    /// Read in the common form, but nothing is stored, not even the points.
    /// </summary>
    static void OnGS_GUILD_SHOP_LV_UP_ACK(VEventBuff body) => ReadUpgradeStart(body);

    static void OnGS_GUILD_SHOP_LV_UP_TIME_REDUCTION_ACK(VEventBuff body) => ReadShortening(body);

    static void OnGS_GUILD_SHOP_LV_UP_COMPLETE_ACK(VEventBuff body) => body.Get(out byte _);

    /// <summary>
    /// Reads the part common to the start answers: level, next level, seconds, a number that is not
    /// used, and points. The unused number must still be read, or points would take its value.
    /// </summary>
    static (byte Level, byte NextLevel, int Seconds, int Points) ReadUpgradeStart(VEventBuff body)
    {
        body.Get(out byte level).Get(out byte nextLevel).Get(out int seconds).Get(out int _).Get(out int points);
        return (level, nextLevel, seconds, points);
    }

    /// <summary>
    /// The parts of a tuple are evaluated from left to right, so their order here is the order in
    /// the body. Swapping the two floats would compile and exchange the weekly and the total
    /// contribution.
    /// </summary>
    static (int Seconds, VItemList Price, float Weekly, float Total) ReadShortening(VEventBuff body) =>
        (body.Get<int>(), body.Get<VItemList>(), body.Get<float>(), body.Get<float>());

    /// <summary>
    /// Expects the body to stand at the level, with any skill id already read. For an upgrade from
    /// level 3 to 4 taking 3600 seconds, it passes 3, 4 and 3600.
    /// </summary>
    static void StartUpgrade(AccountData.EGuildLvType type, short skillId, VEventBuff body)
    {
        var (level, nextLevel, seconds, points) = ReadUpgradeStart(body);
        AccountData.SetGuildPoint(points);
        AccountData.SetGuildLvUpByType(type, level, nextLevel, seconds, skillId);
    }

    static void ShortenUpgrade(AccountData.EGuildLvType type, short skillId, VEventBuff body)
    {
        // The seconds come from the server's answer and are passed on as they are; the client does
        // not work out the remaining time from the min it asked for.
        var (seconds, price, weeklyContribution, totalContribution) = ReadShortening(body);
        AccountData.Insert(price);
        AccountData.SetGuildMyContribute(weeklyContribution, totalContribution);
        AccountData.SetGuildTimeReductionByType(type, seconds, skillId);
        PageMgr.Remove<PageGuildShorten>();
    }

    /// <summary>
    /// A finished upgrade is stored through the same call as a started one, with equal levels and
    /// no time left: reaching level 4 passes 4, 4 and 0.
    /// </summary>
    static void CompleteUpgrade(AccountData.EGuildLvType type, short skillId, byte level) =>
        AccountData.SetGuildLvUpByType(type, level, level, 0, skillId);
}
