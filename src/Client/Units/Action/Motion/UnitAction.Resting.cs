namespace Tarnvale.Client.Units;

// Standing about, returning from a clip, and a practice puppet's way back to its place.
public sealed partial class UnitAction
{
    const float MOVE_TO_BASE_TIME = 2;
    const float BaseReach = 0.1f;

    public bool puppet;
    public Vector3 baseStartPos,
        baseStartRot;
    double timeToIdle;
    double timeToBase;

    bool IsAtBase => Vector2.Distance(baseStartPos.XZ, GetPos) <= BaseReach;

    /// <summary>Makes the unit a sparring dummy that does nothing but walk back to its base.</summary>
    public void AIPuppet()
    {
        puppet = true;
        SetDefaults(AniCat.Normal, [OnSearchBase]);
        SetDefaults(AniCat.Run, [OnMoveBase]);
    }

    bool OnWaitIdle()
    {
        if (!world.noIdle && Now >= timeToIdle)
            animator.Play(FightRolls.Source.Range(0, 2) == 0 ? AniCat.IdleA : AniCat.IdleB, 0);
        return true;
    }

    bool OnRecoverFromAnimOver()
    {
        if (stopRecoverCheck || IsClipPlaying)
            return true;
        if (ai && (animator.cat == AniCat.Run || IsAttack(animator.cat)))
            _WaitIdle();
        animator.Play(AniCat.Normal, 0.15f);
        return true;
    }

    bool OnSearchBase()
    {
        if (Now < timeToBase || IsAtBase)
            return true;
        Log.Info(nameof(OnMoveBase));
        animator.Play(AniCat.Run, 0);
        return true;
    }

    bool OnMoveBase()
    {
        var restingPose = Quaternion.Euler(baseStartRot);
        if (!IsAtBase)
        {
            Face(_CalcTargetAngle(baseStartPos));
            Move((baseStartPos.XZ - GetPos).ClampLength(UnitDelta * stat.moveSpd));
            if (animator.hasRunDir)
                animator.BlendDir(0);
        }
        else if (Quaternion.Angle(Transform.LocalRotation, restingPose) > 0.5f)
            Transform.LocalRotation = restingPose;
        else
            animator.Play(AniCat.Normal, 0);
        return true;
    }

    bool OnDance()
    {
        var listener = viewer.viewTarget;
        if (listener && Vector3.Distance(listener.LocalPosition, Transform.LocalPosition) is var distance and < 10)
            Music.HearDance(MathF.Min(1, 1 - (distance - 3) / 7));
        return true;
    }

    /// <summary>My hero's victory opens the result; a rival who poses over my loss leaves it to the world.</summary>
    bool OnShowResultUI()
    {
        if (GamePlayInfo.riftMission || !isMyUnit)
            return false;
        if (ClipTime < animator.aniState?.Length - 1.5f)
            return true;
        if (!Page.Obj<PageResult>())
            PageMgr.Add<PageResult>();
        return false;
    }
}
