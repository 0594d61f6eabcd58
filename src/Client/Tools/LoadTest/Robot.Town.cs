/*
 * Runs the robot's life in the town: it walks with a turning stick, idles, and after each idle
 * draws what to do next. Walking and costume changes lead back to idling, while matches, dungeons
 * and a change of hero leave the town. The countdown is shared by walking and idling, and each
 * sets it anew on entry.
 */
using static Tarnvale.Client.Tools.Robots.State;

namespace Tarnvale.Client.Tools;

// Walking, idling and changing costumes in the town.
public sealed partial class Robot
{
    const float PadReportSeconds = 0.1f;
    const float ReliablePadSeconds = 0.333f;

    /// <summary>The single-precision value of 254/360: the pad byte's steps for a degree.</summary>
    const float PadStepsPerDegree = 0.70555556f;

    void _StartMoveTw()
    {
        wait = Range(Robots.TOWN_MOVE);
        ChangeState(Move_Tw);
        (anglePad, anglePadSpd) = (Range(0, 360), Range(-90, 90));
        (reportPadTick, reportPadTCPTick) = (PadReportSeconds, ReliablePadSeconds);
        // The first direction goes out at once and reliably, with both report timers full. As a
        // byte, 180 degrees is 1 + 127 = 128.
        town.ChangePad_NOT(PadState(anglePad), tcp: true);
        PingTown();
    }

    /// <summary>Turns steadily and reports its direction about ten times a second, one report in four reliably.</summary>
    void OnMoveTw()
    {
        float delta = Clock.UnscaledDelta;
        wait -= delta;
        if (wait <= 0)
        {
            // The release is sent reliably, as no later report would make up for a lost one.
            town.ChangePad_NOT(0, tcp: true);
            Idle(Robots.TOWN_IDLE);
            return;
        }

        // At 350 degrees, turning 90 a second, half a second gives 395, wrapped to 35.
        anglePad = Wrap(anglePad + anglePadSpd * delta);
        reportPadTick = Math.Max(0, reportPadTick - delta);
        reportPadTCPTick = Math.Max(0, reportPadTCPTick - delta);
        if (reportPadTick > 0)
            return;
        reportPadTick = PadReportSeconds;
        // Checked only when a report is due: after those at about 0.1, 0.2 and 0.3 s, the one at
        // 0.4 s finds the 0.333 s timer run out.
        bool reliable = reportPadTCPTick <= 0;
        if (reliable)
            reportPadTCPTick = ReliablePadSeconds;
        town.ChangePad_NOT(PadState(anglePad), reliable);
    }

    void OnIdleTw()
    {
        wait -= Clock.UnscaledDelta;
        if (wait > 0)
            return;

        float r = Draw();
        // One draw serves the whole chain. Without survival it gives 35% walking, 35% costumes,
        // and 10% each for a dungeon, the survival list and leaving; with survival on, everything
        // past the first 35% starts a match. Asking for the list changes neither state nor
        // countdown, so the robot draws again next frame.
        if (r < 0.35f || firstEnterTown)
        {
            _StartMoveTw();
            firstEnterTown = false;
        }
        else if (enableSurvival)
            StartMatching();
        else if (r < 0.7f)
            OnCostumeOnOff();
        else if (r < 0.8f)
            StartDungeon();
        else if (r < 0.9f)
            game.OnGS_SURVIVAL_LIST_REQ();
        else
        {
            town.Close();
            // Choosing a hero ends in a new request for a town, which reopens the connection
            // closed here.
            OnLookAroundUnit();
        }
    }

    /// <summary>Puts on or takes off one costume. Without any, the robot stays idle and draws again.</summary>
    void OnCostumeOnOff()
    {
        var costumes = currUnit?.m_listCostumeInfo ?? [];
        var worn = costumes.FindAll(costume => costume.m_bEquip);
        var spare = costumes.FindAll(costume => !costume.m_bEquip);
        if (costumes.Count == 0)
            return;

        // With nothing worn it must put on, with nothing spare it must take off; otherwise a coin
        // decides. As there is at least one costume, the list picked from is never empty.
        bool putOn = worn.Count == 0 || (spare.Count > 0 && Draw() < 0.5f);
        ChangeState(Costume_Change);
        if (putOn)
            game.OnGS_COSTUME_ON_REQ(spare[random.Next(spare.Count)].m_nUID);
        else
            game.OnGS_COSTUME_OFF_REQ(worn[random.Next(worn.Count)].m_nUID);
    }

    void OnCostumeChange()
    {
        if (acknowledge)
            Idle(Robots.TOWN_IDLE);
    }

    void PingTown()
    {
        // Shared by all robots, so one ping per gap covers the group.
        if (Now < Robots.nextTownPing)
            return;
        Robots.nextTownPing = Now + Robots.PING_GAP;
        town.Ping_REQ(Now);
    }

    /// <summary>0 is a released stick; 1 to 255 are directions.</summary>
    public static byte PadState(float angle) =>
        (byte)(1 + MathF.Round(angle * PadStepsPerDegree, MidpointRounding.ToEven));

    /// <summary>
    /// The remainder keeps the sign, so 360 is added before the second one: -30 becomes 330.
    /// </summary>
    static float Wrap(float angle) => (angle % 360 + 360) % 360;
}
