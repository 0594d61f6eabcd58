namespace Tarnvale.Client.Units;

// The player's joystick and buttons: kept on the unit, or reported to the room.
public sealed partial class UnitAction
{
    public delegate void Control();

    const int ButtonCount = 8;
    const float ANGLE_REPORT_MAX_TIME = 0.1f;
    const float ANGLE_REPORT_TCP_GAP = 0.333f;
    const float ANGLE_REPORT_IMMEDIATE_GAP = 40;

    /// <summary>The real time of each action button's last push and release, or -1, at full precision.</summary>
    public readonly double[] pushTimeActions = [.. Enumerable.Repeat(-1d, ButtonCount)],
        releaseTimeActions = [.. Enumerable.Repeat(-1d, ButtonCount)];

    public Control? control;
    public Pad? pad;

    /// <summary>The joystick as a <see cref="PadByte"/>. It stays 0 when a room decides.</summary>
    public byte padState;

    /// <summary>The joystick turns the unit in this category. When it comes to, its state is reported afresh.</summary>
    bool enableAngleChange = true;
    bool lastReportPad;
    byte lastReportedPad;
    float lastReportedTimePad;
    float lastReportedTCPTimePad;

    public void SelfControl() => control = OnControlSelf;

    public void ResetControl() => control = null;

    public void OnPushAction(int idx)
    {
        if (idx >= ButtonCount)
            PushGesture((ActionButtonType)idx);
        else if (!ReportButton(idx, pushed: true))
            pushTimeActions[idx] = StampAfter(releaseTimeActions[idx]);
    }

    public void OnReleaseAction(int idx)
    {
        if (idx < ButtonCount && !ReportButton(idx, pushed: false))
            releaseTimeActions[idx] = StampAfter(pushTimeActions[idx]);
    }

    /// <summary>Forgets every push and release.</summary>
    public void ReleaseAction()
    {
        Array.Fill(pushTimeActions, -1);
        Array.Fill(releaseTimeActions, -1);
    }

    public void OnControlSelf()
    {
        if (world.provocation || (GamePlayInfo.rurivUderePVP && !World.playing))
            return;
        byte state = pad && pad.valide ? PadByte.FromHeading(viewer.Transform.LocalEulerAngles.Y + pad.angle) : (byte)0;
        if (client is null)
            padState = state;
        else if (IsReportFrontAngle(state) is var how and not SendHow.None)
            ReportPad(client, state, how);
    }

    /// <summary>Starts and stops go reliably and at once; the smaller a turn, the longer it may wait.</summary>
    public SendHow IsReportFrontAngle(float padState)
    {
        if (!lastReportPad)
            return SendHow.TCP;
        if (padState == lastReportedPad)
            return SendHow.None;
        if (padState == 0 || lastReportedPad == 0)
            return SendHow.TCP;
        float turn = MathF.Abs(Maths.ShortestAngle(PadByte.ToHeading(padState), PadByte.ToHeading(lastReportedPad)));
        float wait = ANGLE_REPORT_MAX_TIME * (1 - turn / ANGLE_REPORT_IMMEDIATE_GAP);
        return Clock.RealTime - lastReportedTimePad <= wait ? SendHow.None : SendHow.UDP;
    }

    void OnEnableAngleChange()
    {
        if (enableAngleChange)
            return;
        (pitchVelocity, enableAngleChange) = (0, true);

        // Any report takes the unit from the room's AI, so a joystick at rest is not reported again.
        if (lastReportedPad != 0)
            lastReportPad = false;
    }

    // The joystick goes on being reported: the room steers rolls and moving skills by it.
    void OnDisableAngleChange()
    {
        enableAngleChange = false;
        if (runTracer is not null)
            NetLog.Note("Remove RunTracer");
        runTracer = null;
    }

    void ReportPad(UniversalClient room, byte state, SendHow how)
    {
        if (lastReportPad)
            TownPathInfo.terminatedUnitMove = true;
        (lastReportPad, lastReportedPad, lastReportedTimePad) = (true, state, Clock.RealTime);
        bool reliable = how == SendHow.TCP || Clock.RealTime > lastReportedTCPTimePad + ANGLE_REPORT_TCP_GAP;
        if (reliable)
            lastReportedTCPTimePad = Clock.RealTime;
        NetLog.Sent($"{NetLog.Channel(reliable)} >> ChangePad ({state})");
        room.ChangePad_NOT(state, reliable);
    }

    /// <summary>Cuts the walk through town short, and tells the room if there is one.</summary>
    bool ReportButton(int idx, bool pushed)
    {
        TownPathInfo.terminatedUnitMove = true;
        if (client is null)
            return false;
        NetLog.Sent($"TCP >> {(pushed ? "Push" : "Release")} {(ActionButtonType)idx} Button");
        client.ChangeButton_NOT((ushort)idx, pushed);
        return true;
    }

    void PushGesture(ActionButtonType button)
    {
        if (!isWaitAction || !UniversalUnit.extraAction2Ani.TryGetValue(button, out var cat) || cat == animator.cat)
            return;
        if (!ReportButton((int)button, pushed: true))
            animator.Play(cat, animator.cat == AniCat.Normal ? 0 : 0.15f);
        if (cat == AniCat.Hello)
            VGameClient.Obj.ReportDailyProgress(DictMission.ActType.EmotionUse, 1);
    }

    // A push and its release within one frame must still be told apart in time.
    static double StampAfter(double earlier) => Math.Max(Clock.PreciseRealTime, Math.BitIncrement(earlier));

    bool IsHeld(ActionButtonType button) => releaseTimeActions[(int)button] < pushTimeActions[(int)button];

    bool WasReleased(ActionButtonType button) => pushTimeActions[(int)button] < releaseTimeActions[(int)button];

    /// <summary>Held, or tapped a moment ago.</summary>
    bool IsTaken(ActionButtonType button) =>
        IsHeld(button)
        || (
            pushTimeActions[(int)button] >= 0
            && Clock.PreciseRealTime - releaseTimeActions[(int)button] < UniversalUnit.REMEMBER_KEY
        );

    void Forget(ActionButtonType button) => pushTimeActions[(int)button] = releaseTimeActions[(int)button] = -1;

    void FacePad()
    {
        if (padState > 0)
            Face(PadByte.ToHeading(padState));
    }
}
