/*
 * Sends the requests about heroes and applies the answers to the account copy and to whichever
 * page shows them. HandleHeroes ties the events to their handlers. The widest path is the choice
 * of a hero: its answer carries the hero's skills, missions, tickets, dungeons and alarms, which
 * are stored before the game is set up for the town. The rift answers lock a hero and later give
 * it back with its experience at zero.
 */
using static Kestrano.EEventID;

namespace Kestrano;

// Creating, choosing and deleting heroes, their skills, and losing one to the rift.
partial class VGameClient
{
    /// <summary>
    /// Half an hour: 1800 / 60 = 30 minutes. It is set anew with each choice of hero.
    /// </summary>
    const int DataUpdateSeconds = 1800;

    public void OnGS_UNIT_CREATE_REQ(
        short sUnitID,
        short sHairID,
        short sFaceID,
        short sBodyID,
        short sLegID,
        short sFootID
    ) => Send(eGS_UNIT_CREATE_REQ, Body().Put(sUnitID).Put(sHairID).Put(sFaceID).Put(sBodyID).Put(sLegID).Put(sFootID));

    public void OnGS_UNIT_SELECT_REQ(short sUnitID) => Send(eGS_UNIT_SELECT_REQ, Body().Put(sUnitID));

    public void OnGS_UNIT_DELETE_REQ(short sUnitID) => Send(eGS_UNIT_DELETE_REQ, Body().Put(sUnitID));

    public void OnGS_UNIT_SLOT_EXTEND_REQ(short sConsumeItemID) =>
        Send(eGS_UNIT_SLOT_EXTEND_REQ, Body().Put(sConsumeItemID));

    public void OnGS_UNIT_DETAIL_INFO_GET_REQ() => Send(eGS_UNIT_DETAIL_INFO_GET_REQ);

    public void OnGS_TUTO_UNIT_UPDATE_REQ(long nTuto, short sUnitID) =>
        Send(eGS_TUTO_UNIT_UPDATE_REQ, Body().Put(nTuto).Put(sUnitID));

    public void OnGS_UNIT_SKILL_LV_UP_REQ(short sSkillID) => Send(eGS_UNIT_SKILL_LV_UP_REQ, Body().Put(sSkillID));

    public void OnGS_UNIT_RIFT_LOCK_REQ() => Send(eGS_UNIT_RIFT_LOCK_REQ);

    public void OnGS_UNIT_RIFT_UNLOCK_REQ() => Send(eGS_UNIT_RIFT_UNLOCK_REQ);

    /// <summary>The player has gone back to the choice of hero.</summary>
    public void OnGS_UNIT_DISCONNECT_NOT() => Send(eGS_UNIT_DISCONNECT_NOT);

    void HandleHeroes()
    {
        Handle(eGS_UNIT_CREATE_ACK, OnGS_UNIT_CREATE_ACK);
        Handle(eGS_UNIT_SELECT_ACK, OnGS_UNIT_SELECT_ACK);
        Handle(eGS_UNIT_DELETE_ACK, OnGS_UNIT_DELETE_ACK);
        Handle(eGS_UNIT_SLOT_EXTEND_ACK, OnGS_UNIT_SLOT_EXTEND_ACK);
        Handle(eGS_UNIT_DETAIL_INFO_GET_ACK, OnGS_UNIT_DETAIL_INFO_GET_ACK);
        Handle(eGS_TUTO_UNIT_UPDATE_ACK, OnGS_TUTO_UNIT_UPDATE_ACK);
        Handle(eGS_UNIT_SKILL_LV_UP_ACK, OnGS_UNIT_SKILL_LV_UP_ACK);
        Handle(eGS_UNIT_RIFT_LOCK_ACK, OnGS_UNIT_RIFT_LOCK_ACK);
        Handle(eGS_UNIT_RIFT_UNLOCK_ACK, OnGS_UNIT_RIFT_UNLOCK_ACK);
    }

    static void OnGS_UNIT_CREATE_ACK(VEventBuff body)
    {
        var hero = body.Get<VUnitInfo>();
        Log.Info(nameof(OnGS_UNIT_CREATE_ACK));
        AccountData.AddUnit(hero);
        // The account copy gets the hero first, whether or not the selection page is still open to
        // be told.
        Page.Obj<PageSelectCharacter>()?.OnSuccessAddUnit(hero);
    }

    static void OnGS_UNIT_SELECT_ACK(VEventBuff body)
    {
        // The body is read in full, in its own order, before anything is applied. Each read starts
        // where the last one ended, so a field added or moved here shifts all that follow.
        body.Get(out short heroId).Get(out short town);
        var counts = body.Get<Dictionary<byte, short>>();
        var tickets = body.Get<VTicketRecoverRemainSec>();
        var dungeons = body.Get<VDunListInfo>();
        var skills = body.Get<Dictionary<short, VSkillInfo>>();
        var missions = body.Get<Dictionary<short, VMissionInfo>>();
        var alarms = body.Get<Dictionary<byte, bool>>();

        Log.Info(nameof(OnGS_UNIT_SELECT_ACK));
        AccountData.OnSelectedUnit(heroId, skills, missions);
        AccountData.currentTownType = town;
        InsertCounts(counts);
        foreach (var (kind, isOn) in alarms)
            AccountData.SetAccountAlarm(kind, isOn);
        // The reward alarm starts switched off for the chosen hero; the answer to the PvP list
        // later sets it from the number of bouts played.
        AccountData.SetAlarm(AlarmType.NormalPVPReward, false);
        PageRaidBoss.repeating = false;
        // Pending actions, raid repetition, matching and hit prevention are reset here, so that
        // none of them carries over from the play before this choice.
        ReserveAction.Clear();
        RemainTime.Set(RemainTime.EType.eRpeat_DataUpdate, DataUpdateSeconds);
        AccountData.TicketRemain = tickets;
        AccountData.dunListInfo = dungeons;
        ForgetMatching();
        PreventHit.preventHit = false;
        // This comes last, when the town type and the hero's data are already in place.
        GamePlayInfo.SetupForTown((ETownType)AccountData.currentTownType);
    }

    static void OnGS_UNIT_DELETE_ACK(VEventBuff body)
    {
        body.Get(out short heroId);
        Page.Obj<PageSelectCharacter>()?.OnUnitRemoved(heroId);
    }

    static void OnGS_UNIT_SLOT_EXTEND_ACK(VEventBuff body)
    {
        // The items are taken into the account copy, but the list is not kept, as no reward page
        // is shown for an extension.
        TakeItems(body);
        Page.Obj<PageSelectCharacter>()?.FinishSlotExtension();
    }

    static void OnGS_UNIT_DETAIL_INFO_GET_ACK(VEventBuff body)
    {
        var details = body.Get<VUnitDetailInfo>();
        (Page.Obj<PageMyInfo>() ?? PageMgr.Add<PageMyInfo>())?.SetMyInfo(details);
    }

    static void OnGS_TUTO_UNIT_UPDATE_ACK(VEventBuff body)
    {
        body.Get(out ulong steps).Get(out short heroId);
        // A hero id that is not in the account copy yields null, and then nothing is assigned.
        AccountData.hasUnits.GetValueOrDefault(heroId)?.m_unTutoUnit = steps;
    }

    static void OnGS_UNIT_SKILL_LV_UP_ACK(VEventBuff body)
    {
        // The skill stands before the items in the body, so it has to be read first.
        var skill = body.Get<VSkillInfo>();
        TakeItems(body);
        AccountData.RefreshSkillInfo(skill);
        // Checked last because both the new skill level and the items just taken can decide
        // whether another upgrade is possible.
        CheckAlarms(AlarmType.ActiveSkillUpgrade, AlarmType.PassiveSkillUpgrade);
    }

    static void OnGS_UNIT_RIFT_LOCK_ACK()
    {
        OpenOnce<PageRiftFinale>();
        AccountData.CurrentUnit?.m_bLock = true;
    }

    static void OnGS_UNIT_RIFT_UNLOCK_ACK(VEventBuff body)
    {
        body.Get(out short heroId).Get(out byte returnCount);
        // An unknown hero ends the handler here, so no notice appears for it either.
        if (!AccountData.hasUnits.TryGetValue(heroId, out var hero))
            return;
        hero.m_bLock = false;
        hero.m_byReturnCount = returnCount;
        hero.exp = 0;
        // Without a table row the notice still appears, with an empty name.
        string name = DictDirect.GetUnit(heroId) is { } row ? row.fullName : "";
        PopupNoty.Add(PopupNoty.Type.RescueMission, STR.Get("UI1160", name));
    }
}
