/*
 * Takes a robot out of the town and back, through one of two chains of states. A dungeon run is a
 * start request, a timed wait and a finish request; a survival match goes from matching to
 * connecting, entering and playing. Each step runs once a frame and returns until its condition
 * holds, sharing one countdown and one acknowledged flag. Both chains close the town connection,
 * so they end by asking for a town again.
 */
using static Tarnvale.Client.Tools.Robots.State;

namespace Tarnvale.Client.Tools;

// Dungeon runs that the robot only pretends to play, and survival matches that the battle server plays for it.
public sealed partial class Robot
{
    void StartDungeon()
    {
        wait = Range(Robots.DUNGEON_PLAY);
        ChangeState(Dungeon_Play);
        town.Close();
        game.OnGS_NORMAL_DUN_START_REQ();
    }

    void OnDungeonPlay()
    {
        wait -= Clock.UnscaledDelta;
        // Both must hold: the pretended run is over and the start has been answered. A late answer
        // prolongs the run.
        if (wait > 0 || !acknowledge)
            return;
        ChangeState(Dungeon_Finish);
        game.OnGS_NORMAL_DUN_FINISH_REQ();
    }

    void OnDungeonFinish()
    {
        if (acknowledge)
            FindTown();
    }

    void StartMatching()
    {
        wait = Robots.SURVIVAL_MATCHING;
        ChangeState(Matching_Sv);
        game.OnGS_SURVIVAL_MATCH_REQ();
    }

    /// <summary>Gives up after 30 s; a notice that comes in that frame is too late.</summary>
    void OnMatchingSv()
    {
        wait -= Clock.UnscaledDelta;
        if (wait < 0)
        {
            game.OnGS_SURVIVAL_MATCH_CANCEL_REQ();
            Idle(Robots.TOWN_IDLE);
            return;
        }
        if (!acknowledge)
            return;
        ChangeState(Connect_Sv);
        town.Close();
        // No request leaves here, so the timer is started by hand to measure the connecting
        // itself.
        RestartTimer();
        battle.Connect();
    }

    void OnConnectSv()
    {
        if (!battle.isConnected)
            return;
        // Must come before the change of state, since the time is booked on the current state's
        // bar.
        Acknowlege(EEventID.eBS_SURVIVAL_ROOM_ENTER_REQ);
        netUid = -1;
        ChangeState(CanStart_Sv);
        // Set before the request, because the unit notice is ignored while this is false; that
        // notice supplies the unit's uid and clears the flag.
        addUnitToIamReady = true;
        battle.OnBS_SURVIVAL_ROOM_ENTER_REQ();
    }

    /// <summary>The robot enters without a place in the arena, and asks to be revived into it.</summary>
    void OnCanStartSv()
    {
        if (!acknowledge)
            return;
        (die, waitRevive, kickSurvival) = (true, ReviveSeconds, false);
        wait = Robots.SURVIVAL_PLAYING;
        ChangeState(Play_Sv);
        battle.AutoPlay_NOT(true);
    }

    void OnPlaySv()
    {
        float delta = Clock.UnscaledDelta;
        // A kick forces the countdown below zero, so it leaves by the same path as a match that
        // ran its time.
        wait = kickSurvival ? -0.01f : wait - delta;
        if (wait < 0)
        {
            battle.Close();
            FindTown();
            return;
        }
        if (die)
            ReviveWhenDue(delta);
        PingBattle();
    }

    void ReviveWhenDue(float delta)
    {
        waitRevive -= delta;
        if (waitRevive >= 0)
            return;
        (die, waitRevive) = (false, ReviveSeconds);
        // The uid comes from the unit notice. A later death starts a fresh four-second wait, as
        // the delay was reset above.
        battle.SurvivalRevive_NOT(netUid, 0, 0, reviveNow: true, tcp: true);
    }

    void PingBattle()
    {
        if (Now < Robots.nextBattlePing)
            return;
        // The due time is shared by all robots, so whichever comes first after it pings for the
        // whole group.
        Robots.nextBattlePing = Now + Robots.PING_GAP;
        battle.Ping_REQ(Now);
    }
}
