/*
 * Moves the player between worlds: back to town, into a dungeon and, once in town, to the lobby of
 * the content just left. EnterZone describes the dungeon first and leaves the loading to
 * FinishEnterZone, which it calls directly or hands over as the callback of a cancelled search.
 * RecoverContentsUI works from the last types that GameType has recorded.
 */
namespace Tarnvale.Client.Session;

// The ways from one world to the next.
partial class GamePlayInfo
{
    /// <summary>Leaves for town, or for the next step of a new hero's introduction.</summary>
    public static void ReturnTown()
    {
        // Both flags belong to the world being left, so they are read before a new set-up replaces
        // the options.
        if (prologueScene)
        {
            if (Cinematic.single)
                Cinematic.single.ReloadScene();
        }
        else if (tutorialGrave)
        {
            TutorialPrefs.Experienced(TutorialType.Unit.TutorialGrave);
            EnterFirstTown();
        }
        else
        {
            VGameClient.Obj.OnGS_TOWN_CHANGE_REQ(lastTown, lastGate, AccountData.currentTownType);
        }
    }

    /// <summary>Enters a dungeon, once a running search for a match has been cancelled.</summary>
    public static void EnterZone(short dungeonId, bool goldRush = false, int rouletteTickets = 0)
    {
        SetupForDungeon(dungeonId, goldRush, rouletteTickets);
        if (Matching.state == Matching.State.Free)
            FinishEnterZone();
        else
            Net.MatchingCancel(Matching.state, PVPInfo.currentType, FinishEnterZone);
    }

    public static void FinishEnterZone()
    {
        if (Net.single)
            Net.single.DisconnectWorldClient();
        Effect.effActivated = false;
        SceneChanger.LoadBattleScene();
    }

    public static IEnumerator FinishTutorialGrave()
    {
        // The talk must end before the tutorial check, and a tutorial that the check starts must
        // end before the hero leaves. Each wait gives up one frame at a time.
        while (RemoteTalk.activated)
            yield return null;
        TutorialPrefs.Experienced(TutorialType.Unit.TutorialGrave);
        TutorialMgr.Check(TutorialType.Unit.TutorialClear);
        while (TutorialMgr.isRun())
            yield return null;
        EnterFirstTown();
    }

    /// <summary>Back in town, reopens the lobby of the content that was left. It does so only once.</summary>
    public static void RecoverContentsUI()
    {
        // The types are copied before they are cleared, so a second call finds None and eNone and
        // reopens nothing.
        var (world, dungeon) = (GameType.lastWorldType, GameType.lastDunType);
        GameType.ClearLastType();
        // At most one of the two calls acts: a raid is recorded as (Dungeon, eRaid), and Dungeon
        // has no case in the first switch.
        ReopenLobby(world);
        ReopenLobby(dungeon);
    }

    static void EnterFirstTown()
    {
        // The town must be described before the scene change, since the scene loads what the
        // description names.
        SetupForTown(ETownType.eFerrowTown);
        SceneChanger.LoadScene("Battle", waitPacket: true);
        VGameClient.Obj.OnGS_UNIT_SELECT_REQ(AccountData.currentUnitID);
    }

    static void ReopenLobby(WorldType world)
    {
        switch (world)
        {
            case WorldType.PVP:
                VGameClient.Obj.OnGS_PVP_LIST_REQ();
                break;
            case WorldType.RurivUdere:
                VGameClient.Obj.OnGS_TOWER_LIST_REQ();
                break;
            case WorldType.Survival:
                VGameClient.Obj.OnGS_SURVIVAL_LIST_REQ();
                break;
            case WorldType.LeagueWar:
                VGameClient.Obj.OnGS_GUILD_WAR_MATCH_LIST_REQ();
                break;
        }
    }

    static void ReopenLobby(EDunType dungeon)
    {
        switch (dungeon)
        {
            case EDunType.eWeekly:
                PageMgr.Add<PageWeeklyMaze>();
                break;
            case EDunType.eGold:
                PageMgr.Add<PageGoldDungeon>();
                break;
            case EDunType.eWorldBoss:
                VGameClient.Obj.OnGS_WORLD_BOSS_LIST_REQ();
                break;
            case EDunType.eRaid:
                VGameClient.Obj.OnGS_RAID_LIST_REQ();
                break;
        }
    }
}
