namespace Tarnvale.Client.Worlds;

// The running camera clips. The Animator… options act on the newest one.
partial class Viewer
{
    const float PitchTakeOverBlend = 0.9f;

    /// <summary>Oldest first.</summary>
    public readonly List<CamAnimator> animators = [];

    /// <summary>No clip is added, and the running ones hold at their middle.</summary>
    public bool lockAnimator;

    public bool isAnimating => animators.Count > 0;

    CamAnimator? NewestClip => isAnimating ? animators[^1] : null;

    public void AddAnimator(CamAnimator animator, UnitAnimator target)
    {
        if (lockAnimator)
            return;
        animator.Bind(this, target);
        animators.Add(animator);
    }

    /// <summary>Null while the clips are locked.</summary>
    public CamAnimator? AddAnimator(Template template, UnitAnimator target)
    {
        if (lockAnimator)
            return null;
        var animator = template.Instantiate<CamAnimator>();
        AddAnimator(animator, target);
        return animator;
    }

    public void RemoveOldAnimator() => KeepNewestClips(1);

    public void AnimatorDoNotReadPos() => NewestClip?.doNotReadPos = true;

    public void AnimatorUseRealTime() => NewestClip?.useOnlyRealTime = true;

    public void AnimatorDistanceRate(float rate) => NewestClip?.distanceRate = rate;

    public void AnimatorDoNotSetPitch() => NewestClip?.doNotSetPitch = true;

    /// <summary>Starts the clip that many seconds in.</summary>
    public void AnimatorOffset(float timeOffset) => NewestClip?.timeOffset = -timeOffset;

    void KeepNewestClips(int count)
    {
        while (animators.Count > count)
            EndClip(0);
    }

    void EndClip(int index)
    {
        Destroy(animators[index].SceneObject);
        animators.RemoveAt(index);
    }

    void BlendClips()
    {
        if (animators.FindIndex(static clip => !clip.isPlaying) is var ended and >= 0)
            EndClip(ended);
        foreach (var clip in animators)
            clip.BlendTo(camData);

        // The follow view goes on from where a clip that has the camera to itself was looking.
        if (
            animators is [{ doNotSetPitch: false, result: { blend: >= PitchTakeOverBlend } pose }]
            && !GamePlayInfo.smoothCamPitch
        )
            pitch = MathV.DirDegree((pose.rotation * Vector3.Forward).XZ.Normalized);
    }
}
