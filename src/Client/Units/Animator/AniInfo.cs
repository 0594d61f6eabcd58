namespace Tarnvale.Client.Units;

/// <summary>What a unit does in one animation category: its clips, their timed events and how it looks for targets.</summary>
public sealed class AniInfo
{
    public AniCat cat;
    public AnimationClip? clip;
    public ClipUsage clipUsage = ClipUsage.None;
    public EvtExUsage evtExUsage = EvtExUsage.None;

    /// <summary>The town or in-air variant, the left and right blends, or one entry for each emotion.</summary>
    public List<AnimationClip?> extraClips = [];

    /// <summary>The emotion clips, which are loaded into <see cref="extraClips"/> when first played.</summary>
    public List<string> extraClipNames = [];
    public EventRunner eventRunner = new();
    public EventRunner? eventRunnerEx;

    public bool hasAtkEvent;
    public bool norAtkPenalty;
    public bool norAtkPenaltyEx;

    public int requiredTargets;
    public bool targetInOpponent = true;
    public bool superTarget;
    public bool priorityFar;
    public bool doNotLimitAngle;
    public bool customTargetCnt;
    public TargetLimitDistance targetLimitDistance = TargetLimitDistance.Long;

    /// <summary>The steps that the action chain starts with when the category begins.</summary>
    internal List<OnAction> defaultActions = [];
}
