using Kestrano;
using static Kestrano.EEventID;

namespace Tarnvale.Driver;

// A guild's company: founding one, asking to join, and what members do for each other.
partial class ScriptedPlayer
{
    /// <summary>The player's guild as the server describes it.</summary>
    public VGuildInfo Guild() => Game.Ask(eGS_GUILD_LIST_REQ).Get<VGuildInfo>();

    public long FoundGuild(string name, bool free = false)
    {
        Game.Ask(eGS_GUILD_CREATE_REQ, body => body.Put(name).Put("").Put((short)1).Put(free));
        return Guild().m_nGuildUID;
    }

    /// <summary>Applies to the guild of that name, which joins it at once if anyone may.</summary>
    public void ApplyToGuild(string name)
    {
        var found = Game.Ask(eGS_GUILD_SEARCH_REQ, body => body.Put(name)).Get<List<VGuildBaseInfo>>();
        Game.Ask(
            eGS_GUILD_APPLY_REQ,
            body => body.Put(found.Single(guild => guild.m_strGuildName == name).m_nGuildUID)
        );
    }

    public void AcceptGuildApplicants()
    {
        foreach (var applicant in Game.Ask(eGS_GUILD_APPLY_LIST_GUILD_REQ).Get<List<VFriendBaseInfo>>())
            Game.Ask(eGS_GUILD_APPLY_ACCEPT_REQ, body => body.Put(applicant.m_nAccountUID));
    }

    public void RejectGuildApplicant(long accountUid) =>
        Game.Ask(eGS_GUILD_APPLY_REJECT_REQ, body => body.Put(accountUid));

    public void SendGuildGift(long accountUid) => Game.Ask(eGS_GUILD_GIFT_SEND_REQ, body => body.Put(accountUid));

    public void ChangeGuildGrade(long accountUid, EGuildGrade grade) =>
        Game.Ask(eGS_GUILD_GRADE_CHANGE_REQ, body => body.Put(accountUid).Put((byte)grade));
}
