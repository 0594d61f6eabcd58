using Tarnvale.Core.Room;

namespace Universal;

// Handing the unit to the AI and back: auto play, and walks along a path.
public sealed partial class UniversalUnit
{
    /// <summary>The AI drives the unit.</summary>
    public bool ai;
    public AILevel aiLevel = AILevel.eHard;

    /// <summary>Looks for its target across the whole field, not only within the longest reach, as an arena's rival does.</summary>
    public bool huntsFar;

    /// <summary>A hero in a fighting room, whose player and AI may take turns.</summary>
    private readonly bool hybridAuto;

    /// <summary>The player wants the AI to take over whenever the controls are left alone.</summary>
    private bool autoPlay;

    public void Automatic(bool isAi)
    {
        if (ai == isAi)
            return;
        ai = isAi;
        _RefreshBasicAction();
    }

    public void ChangeAutoPlay(bool autoPlay)
    {
        if (!hybridAuto || this.autoPlay == autoPlay)
            return;
        this.autoPlay = autoPlay;
        if (autoPlay)
            _OnRecoverMustHybridAuto();
        else
            Automatic(false);
    }

    internal void OnStartAIPathMove()
    {
        ForgetPlan();
        SetDefaultActions(AniCat.Run, steps.WaitAction, steps.WaitRun, steps.AIPathMoving);
        Play(AniCat.Run);
        hitWall = steps.HitWallAIMoving;
        // The path follower reports the walk itself.
        watchChunk = 0;
    }

    private bool _OnRecoverMustHybridAuto()
    {
        if (ai)
            return false;
        if (autoPlay)
        {
            waitThink = 0.1f;
            Automatic(true);
            stopActionLoop = true;
        }
        return true;
    }

    private bool _OnAIPathMoving()
    {
        float heading = unitPath.Drive();
        if (unitPath.arrived)
        {
            EndPathMove();
            return true;
        }

        if (timeScale > 0.9f)
            rotationAngle = heading;
        RunForward();
        if (!room.IsPeaceful && units.OtherTeamOf(this).Count > 0)
            ReturnToFight([steps.AIMoving]);
        return true;
    }

    private void EndPathMove()
    {
        if (room.IsPeaceful)
        {
            ForgetPlan();
            Automatic(false);
        }
        else
            ReturnToFight(hybridAuto ? [steps.WaitRun, steps.WaitAction, steps.AIMoving] : [steps.AIMoving]);
    }

    private void ReturnToFight(ReadOnlySpan<OnAction> runChain)
    {
        ForgetPlan();
        SetDefaultActions(AniCat.Run, runChain);
        Play(AniCat.Normal);
    }
}
