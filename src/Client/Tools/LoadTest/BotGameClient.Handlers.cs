/*
 * Maps each event the game server sends to a handler that copies what the robot needs into its
 * account, its current hero or the address of its next connection. Most handlers first
 * acknowledge, which stops the response timer and sets the flag that the robot's state steps poll.
 * The robot drains its connections before it runs a step, so a step that sees the flag also finds
 * the data stored after it. A body is read in sequence, so the order of the reads is part of the
 * protocol.
 */
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tools;

// What the game server answers a robot.
public sealed partial class BotGameClient
{
    protected override void InitializeJEvtMapper()
    {
        base.InitializeJEvtMapper();
        Handle(eAccountLogin_ACK, OnAccountLogin_ACK);
        Handle(eGS_NICK_CREATE_ACK, OnGS_NICK_CREATE_ACK);
        Handle(eGS_UNIT_CREATE_ACK, OnGS_UNIT_CREATE_ACK);
        Handle(eGS_UNIT_DELETE_ACK, OnGS_UNIT_DELETE_ACK);
        Handle(eGS_UNIT_SELECT_ACK, OnGS_UNIT_SELECT_ACK);
        Handle(eGS_TO_OTHER_SERVER_READY_ACK, OnGS_TO_OTHER_SERVER_READY_ACK);
        Handle(eGS_COSTUME_ON_ACK, OnGS_COSTUME_ON_ACK);
        Handle(eGS_COSTUME_OFF_ACK, OnGS_COSTUME_OFF_ACK);
        Handle(eGS_SURVIVAL_LIST_ACK, OnGS_SURVIVAL_LIST_ACK);
        Handle(eGS_SURVIVAL_MATCH_OK_NOT, OnGS_SURVIVAL_MATCH_OK_NOT);
        HandleEvent(eGS_NORMAL_DUN_START_ACK, JustAcknowlege);
        HandleEvent(eGS_NORMAL_DUN_FINISH_ACK, JustAcknowlege);
        // The match request's own answer ends no wait: the robot goes on only at the match notice,
        // which carries the room and the address.
        Handle(eGS_SURVIVAL_MATCH_ACK, NothingToDo);
        Handle(eGS_SURVIVAL_MATCH_CANCEL_ACK, NothingToDo);
        Handle(eAchieveComplete_NOT, NothingToDo);
    }

    void Acknowlege(EEventID answer) => robot.Acknowlege(answer);

    void JustAcknowlege(VEvent answer) => Acknowlege(answer.m_eEventID);

    static void NothingToDo() { }

    /// <summary>The rest of the answer is not the robot's business.</summary>
    void OnAccountLogin_ACK(VEventBuff body)
    {
        Acknowlege(eAccountLogin_ACK);
        // Replaces the whole account, heroes included, so nothing from before the sign-in
        // survives.
        robot.accInfo = body.Get<VAccountInfo>();
    }

    void OnGS_NICK_CREATE_ACK(VEventBuff body)
    {
        Acknowlege(eGS_NICK_CREATE_ACK);
        robot.accInfo.m_strNick = body.Get<string>();
    }

    void OnGS_UNIT_CREATE_ACK(VEventBuff body)
    {
        Acknowlege(eGS_UNIT_CREATE_ACK);
        var hero = body.Get<VUnitInfo>();
        // An entry with the same hero id is overwritten, where Add would throw.
        robot.accInfo.m_dictUnitInfo[hero.idUnit] = hero;
    }

    void OnGS_UNIT_DELETE_ACK(VEventBuff body)
    {
        Acknowlege(eGS_UNIT_DELETE_ACK);
        robot.accInfo.m_dictUnitInfo.Remove(body.Get<short>());
    }

    void OnGS_UNIT_SELECT_ACK(VEventBuff body)
    {
        Acknowlege(eGS_UNIT_SELECT_ACK);
        var account = robot.accInfo;
        body.Get(out short heroId).Get(out short town);
        var counts = body.Get<Dictionary<byte, short>>();
        // Read and dropped, to move past it to the dungeon list; the two bare reads below do the
        // same.
        body.Get<VTicketRecoverRemainSec>();
        account.vDunListInfo = body.Get<VDunListInfo>();
        var skills = body.Get<Dictionary<short, VSkillInfo>>();
        body.Get<Dictionary<short, VMissionInfo>>();
        body.Get<Dictionary<byte, bool>>();

        // The hero must already be in the account, from the sign-in or a creation. If it is not,
        // the current hero becomes null and the rest is not stored, yet the answer counts as
        // acknowledged and the robot still goes on to the town.
        robot.currUnit = account.m_dictUnitInfo.GetValueOrDefault(heroId);
        if (robot.currUnit is null)
        {
            Log.Error("Can not found unit id");
            return;
        }
        robot.currUnit.m_dictSkillInfo = skills;
        account.m_sCurTownType = town;
        // Overwrites the kinds that the answer names and keeps the others.
        foreach (var (kind, count) in counts)
            account.m_dictItemInfo[kind] = count;
    }

    /// <summary>Kind 1 is the town; any other names a battle server.</summary>
    void OnGS_TO_OTHER_SERVER_READY_ACK(VEventBuff body)
    {
        Acknowlege(eGS_TO_OTHER_SERVER_READY_ACK);
        body.Get(out byte kind).Get(out string address).Get(out ushort port).Get(out short _);
        ServerClient target = kind == (byte)ENetType.eTS ? robot.town : robot.battle;
        // Must be set before the robot connects; its next step opens the town connection to this
        // address.
        target.SetServerIPPort(address, port, log: false);
    }

    void OnGS_COSTUME_ON_ACK(VEventBuff body)
    {
        Acknowlege(eGS_COSTUME_ON_ACK);
        body.Get(out long putOn);
        var takenOff = body.Get<List<long>>();
        VCostumeInfo? worn = null;
        // One pass puts on the requested costume and takes off those the server lists. With no
        // current hero, or a costume the hero lacks, nothing is put on and the town is not told.
        foreach (var costume in robot.currUnit?.m_listCostumeInfo ?? [])
        {
            if (costume.m_nUID == putOn)
                (costume.m_bEquip, worn) = (true, costume);
            else if (takenOff.Contains(costume.m_nUID))
                costume.m_bEquip = false;
        }
        if (worn is not null)
            robot.town.OnCostumeOn_NOT(worn.m_sID);
    }

    void OnGS_COSTUME_OFF_ACK(VEventBuff body)
    {
        Acknowlege(eGS_COSTUME_OFF_ACK);
        long takenOff = body.Get<long>();
        // A costume the hero does not have leaves everything as it was, and the town hears
        // nothing.
        if (robot.currUnit?.m_listCostumeInfo.Find(costume => costume.m_nUID == takenOff) is not { } costume)
            return;
        costume.m_bEquip = false;
        robot.town.OnCostumeOff_NOT(costume.m_sID);
    }

    /// <summary>
    /// Not acknowledged, as the list request starts no timer. The flag is read when the robot next
    /// picks what to do in the town.
    /// </summary>
    void OnGS_SURVIVAL_LIST_ACK(VEventBuff body) => robot.enableSurvival = body.Get<VSurvivalInfo>().m_bStart;

    void OnGS_SURVIVAL_MATCH_OK_NOT(VEventBuff body)
    {
        // Ends the matching state's wait; its step then connects to the address stored below and
        // enters this room.
        Acknowlege(eGS_SURVIVAL_MATCH_OK_NOT);
        body.Get(out byte _).Get(out string address).Get(out ushort port).Get(out int room);
        robot.roomUid = room;
        robot.battle.SetServerIPPort(address, port, log: false);
    }
}
