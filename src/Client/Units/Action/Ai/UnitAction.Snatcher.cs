/*
 * Gives a unit the steps of a thief that flees the player. OnSnatcherAIThink, the standing step,
 * starts the run when the player comes within 6 and no rest is left; OnSnatcherAIMoving flees
 * until the player is farther than that, then taunts and stands again. Once the time is up, the
 * running step only returns to standing, where the thinking step plays Action1.
 */
namespace Tarnvale.Client.Units;

// The gold dungeon's thief, which keeps away from the player until its time is up.
public sealed partial class UnitAction
{
    const float SNATCHER_CROSS_DISTANCE = 3;
    const float SNATCHER_SAFE_DISTANCE = 7;
    const float SNATCHER_STOP_DISTANCE = 6;
    const float SNATCHER_STOP_SQR = SNATCHER_STOP_DISTANCE * SNATCHER_STOP_DISTANCE;
    const float SnatcherWarningTime = 10;

    public bool isSnatcher;
    double snatcherIdle;
    float snatcherRest;
    bool warningSnatcherExist;

    /// <summary>
    /// Unscaled, so slowing or speeding up the game's time does not move the exit.
    /// </summary>
    float SnatcherTimeLeft => world.snatcherTimeOut - Clock.UnscaledTime;

    public void ConvertToSnatcherAi()
    {
        (onAiThink, onAiMoving, isSnatcher) = (OnSnatcherAIThink, OnSnatcherAIMoving, true);
        if (ai)
            _RefreshBasicAction();
    }

    bool OnSnatcherAIThink()
    {
        if (field is not Field)
            return false;
        world.snatcherAbsorbGold = true;
        if (!animator.animation.IsAnyPlaying)
        {
            snatcherRest = 0;
            PlayOutOfTurn("normal", AniCat.Normal);
        }
        WarnOfExit();

        // The order matters: the exit overrides a rest, and a rest overrides a player who is near.
        if (SnatcherTimeLeft < 0)
        {
            Face(HeadingOf(-viewer.Transform.Forward.XZ));
            animator.Play(AniCat.Action1, 0);
        }
        else if (snatcherRest > 0)
            snatcherRest -= Clock.UnscaledDelta;
        else if (UnitManager.myUnit is { } player && Vector2.DistanceSquared(player.GetPos, GetPos) < SNATCHER_STOP_SQR)
            animator.Play(AniCat.Run, 0);
        return true;
    }

    bool OnSnatcherAIMoving()
    {
        WarnOfExit();
        if (UnitManager.myUnit is not { die: false } player || SnatcherTimeLeft < 0)
            animator.Play(AniCat.Normal, 0);
        else if (Vector2.DistanceSquared(player.GetPos, GetPos) > SNATCHER_STOP_SQR)
            Taunt(player.GetPos);
        else
            Flee(player.GetPos);
        return true;
    }

    void WarnOfExit()
    {
        // Without the UI the flag stays down, so the warning is tried again at the next step and
        // given once.
        if (warningSnatcherExist || !world.snatcherUI || SnatcherTimeLeft >= SnatcherWarningTime)
            return;
        warningSnatcherExist = true;
        world.snatcherUI.ExitCount();
    }

    void Taunt(Vector2 player)
    {
        Face(_CalcTargetAngle(player));
        // Keeps the unit standing for a second, even if the player comes close again.
        snatcherRest = 1;
        animator.Play(AniCat.Normal, 0);
        // The facing and the rest above happen at every taunt, but the clip and the voice wait
        // until 3 seconds have passed since the last.
        if (Now <= snatcherIdle)
            return;
        snatcherIdle = Now + 3;
        PlayOutOfTurn("idle", AniCat.IdleA);
        Sound.PlayVoice("snatcher_idle", 1);
    }

    /// <summary>Shows a clip, or a category's in its stead, while the unit stays in its own category.</summary>
    void PlayOutOfTurn(string clip, AniCat substitute)
    {
        if ((animator.animation[clip] ?? MainState(substitute)) is { } state)
            animator.animation.Play(state.Name);
    }

    /// <summary>Heads for the middle of the zone, passing the player sideways when they stand in between.</summary>
    void Flee(Vector2 player)
    {
        var away = GetPos - player;
        var toMiddle = (field.GetCenter(zone) - player).Normalized;
        var side = RightOf(toMiddle);
        // A thief already on the middle's side of the player aims 7 away towards the middle;
        // otherwise it aims 3 out on the side where it already is.
        var desired =
            Vector2.Dot(toMiddle, away) > 0 ? toMiddle * SNATCHER_SAFE_DISTANCE
            : Vector2.Dot(side, away) > 0 ? side * SNATCHER_CROSS_DISTANCE
            : -side * SNATCHER_CROSS_DISTANCE;
        // Goes only a hundredth of the way to the desired offset, so the path bends round the
        // player instead of turning at once.
        Face(_CalcTargetAngle(player + Vector3.Slerp(away.X0Z, desired.X0Z, 0.01f).XZ));
        RunForward();
    }
}
