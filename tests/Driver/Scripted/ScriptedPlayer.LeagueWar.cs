using Kestrano;
using static Kestrano.EEventID;

namespace Tarnvale.Driver;

// A guild-mate in the room of the guild's war: entering it, the line-up, hands and cheers.
partial class ScriptedPlayer
{
    /// <summary>Enters the war room as the guild war lobby's entry leads there, and is ready in it.</summary>
    /// <returns>The room's description.</returns>
    public VLeagueWarInfo EnterLeagueWar()
    {
        var entry = Game.Ask(eGS_GUILD_WAR_ENTER_REQ);
        entry.Get(out byte _).Get(out string _).Get(out ushort _);
        var war = TryEnterBattle(eBS_LEAGUE_WAR_ROOM_ENTER_REQ, entry.Get<int>()).Read().Get<VLeagueWarInfo>();
        Unit = Battle.Await(eUnitAdd_NOT).Read().Get<VCreateUnit>();
        Battle.Send(eIamReady_NOT);
        return war;
    }

    /// <summary>As the commander, asks for a member to be moved to a slot of the line-up.</summary>
    public void MoveInLineUp(long uid, int slot) =>
        Battle.Send(eBS_LEAGUE_WAR_MOVE_MEMBER_REQ, body => body.Put(uid).Put(slot));

    /// <summary>As the commander, confirms the next fighter, or takes the confirmation back.</summary>
    public void ConfirmLineUp(bool confirmed = true) =>
        Battle.Send(eBS_LEAGUE_WAR_LINE_UP_REQ, body => body.Put(confirmed));

    public void RaiseHand() => Battle.Send(eBS_LEAGUE_WAR_HANDS_UP_REQ);

    /// <summary>Spends hearts on the guild's fighter of the running bout.</summary>
    public void Cheer(byte hearts) => Battle.Send(eBS_LEAGUE_WAR_CHEER_UP_REQ, body => body.Put(hearts));

    /// <summary>Waits for the next bout of the war to start.</summary>
    /// <returns>The account uid of the guild's fighter.</returns>
    public long AwaitBout() => Battle.Await(eBS_LEAGUE_WAR_BATTLE_START_NOT).Read().Get<long>();

    /// <summary>A line said in the guild's chat.</summary>
    public VChatMsg HearGuild() => Chat.Await(eCS_GUILD_CHAT_NOT).Read().Get<VChatMsg>();
}
