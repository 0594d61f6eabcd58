/*
 * Drives the league war's camera through three updates held in updateExtra: the pan along the
 * stands, the move into battle and the move back out. The two Start methods choose the update and
 * set elapsedLeagueWar, the clock that all three share. The move out hands over to the pan by
 * itself; the move in ends by clearing both the update and the extra view. StandbyView writes the
 * pan's pose into extraData, which Refresh blends over the follow pose.
 */
namespace Tarnvale.Client.Worlds;

// The league war's extra views: a pan along the stands (S), and the moves between it and the battle (B).
partial class Viewer
{
    const float LEAGUE_BATTLE_IN = 2;
    const float LEAGUE_BATTLE_BLEND = 0.2f;
    const float LEAGUE_B_DIST = BASE_DISTANCE;
    const float LEAGUE_B_FOV = BASE_FOV;
    const float LEAGUE_S_MOVING = 84;
    const float LEAGUE_S_DIST = 1;
    const float LEAGUE_S_FOV = 45;

    /// <summary>Radians a second of the pan's swing.</summary>
    const float PanSpeed = 0.2f;

    static readonly Vector3 LEAGUE_B_POS = new(-5.19f, 0.25f, -8.153f);
    static readonly Vector3 LEAGUE_B_EULER = new(30, 19, 0);
    static readonly Vector3 LEAGUE_S_POS = new(-12.880085f, 1.06f, -24.595554f);
    static readonly Vector3 LEAGUE_S_DIR = new(-0.9659259f, 0, -0.2588192f);
    static readonly Vector3 LEAGUE_S_EULER = new(7.695f, -167.57f, -15);

    /// <summary>Negative during a delay.</summary>
    float elapsedLeagueWar;
    float pushRateLeagueWar;
    SceneObject? objElimination;
    TotalElimination? totalElimination;

    public void StartLeagueWarStandby(bool immediate, float delay)
    {
        (elapsedLeagueWar, pushRateLeagueWar) = (-delay, 0);
        updateExtra = immediate ? _UpdateLeagueWarStandby : _UpdateLeagueWarBattleOut;
    }

    public void StartLeagueWarBattle(bool immediate)
    {
        // Gives the follow view the heading on which the move ends, so that the two agree when the
        // extra view is dropped.
        pitch = LEAGUE_B_EULER.Y;
        updateExtra = _UpdateLeagueWarBattleIn;
        // Starting at the full 2 seconds makes the first update find the move finished.
        elapsedLeagueWar = immediate ? LEAGUE_BATTLE_IN : 0;
        lockAnimator = false;
        KeepNewestClips(0);
        if (exclusiveCam)
            EndExclusiveMode();
    }

    void _InitLeagueWar()
    {
        Log.Info("<color=orange>_InitLeagueWar</color>");
        objElimination = AssetMgr.obj.GetUI("totalelimination")?.Instantiate();
        objElimination?.Transform.SetParent(world?.Transform);
        objElimination?.Name = "TotalElimination";
        totalElimination = objElimination?.GetComponent<TotalElimination>();
        StandbyView(blend: 1);
        ShowEliminationAtRest();
    }

    void _UpdateLeagueWarStandby()
    {
        objElimination?.SetActive(true);
        totalElimination?.Enabled = true;
        // A delay runs in seconds up to 0; from there the field counts radians. At 0.2 a second
        // the pan reaches its far end at pi, after about 16 seconds, and is back after about 31.
        elapsedLeagueWar += Clock.UnscaledDelta * (elapsedLeagueWar < 0 ? 1 : PanSpeed);
        pushRateLeagueWar = 0.5f - 0.5f * MathF.Cos(MathF.Max(0, elapsedLeagueWar));
        StandbyView(blend: 1);
        camera.Far = ZOOM_FAR;
    }

    void _UpdateLeagueWarBattleIn()
    {
        if (AdvanceLeagueMove() is not (< 1 and var rate))
        {
            (extraData, updateExtra) = (null, null);
            objElimination?.SetActive(false);
            return;
        }
        // Full weight until 1.8 seconds, then down to 0 over the last 0.2: at 1.9 it is 0.5.
        var view = StandbyView(blend: MathF.Min(1, (LEAGUE_BATTLE_IN - elapsedLeagueWar) / LEAGUE_BATTLE_BLEND));
        float early = MathV.RATE_BNC(MathV.RATE_DEC(rate));
        // StandbyView has just rewritten the pose, so the blend starts from the pan's place, not
        // from the last step's result.
        view.lookat = Vector3.Lerp(view.lookat, LEAGUE_B_POS, early);
        view.fieldOfView = float.Lerp(LEAGUE_S_FOV, LEAGUE_B_FOV, early);
        view.rotation = Quaternion.Euler(Vector3.Lerp(LEAGUE_S_EULER, LEAGUE_B_EULER, MathV.RATE_BNC(rate)));
        view.distance = float.Lerp(LEAGUE_S_DIST, LEAGUE_B_DIST, MathV.RATE_BNC(MathV.RATE_INC(rate)));
        camera.Far = ZOOM_FAR;
    }

    void _UpdateLeagueWarBattleOut()
    {
        float rate = AdvanceLeagueMove();
        StandbyView(blend: MathV.RATE_BNC(MathV.RATE_INC(rate)));
        camera.Far = ZOOM_FAR;
        ShowEliminationAtRest();
        if (rate >= 1)
            StartLeagueWarStandby(immediate: true, delay: 0);
    }

    /// <summary>Returns the move's progress, from 0 to 1.</summary>
    float AdvanceLeagueMove()
    {
        elapsedLeagueWar = MathF.Min(LEAGUE_BATTLE_IN, elapsedLeagueWar + Clock.UnscaledDelta);
        // Time below 0 counts as no progress, so a delay of 3 holds the move out for 3 seconds
        // before its own 2 begin.
        return MathF.Max(0, elapsedLeagueWar) / LEAGUE_BATTLE_IN;
    }

    /// <summary>Sets the extra pose to the pan's present place.</summary>
    CamData StandbyView(float blend)
    {
        var view = extraData ??= new CamData();
        view.lookat = LEAGUE_S_POS + LEAGUE_S_DIR * (pushRateLeagueWar * LEAGUE_S_MOVING);
        view.rotation = Quaternion.Euler(LEAGUE_S_EULER);
        (view.distance, view.fieldOfView, view.blend) = (LEAGUE_S_DIST, LEAGUE_S_FOV, blend);
        return view;
    }

    void ShowEliminationAtRest()
    {
        if (objElimination is not { ActiveSelf: false })
            return;
        // Disabled before the object is activated, so that the component does not start with it;
        // the pan's update enables it.
        totalElimination?.Enabled = false;
        objElimination.SetActive(true);
    }
}
