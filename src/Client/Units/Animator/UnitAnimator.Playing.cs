/*
 * Moves the figure from one animation category to another and blends side clips over the one
 * playing. Play, PlayRewind and PlayEmotionRewind all pass through _Play, which picks a clip,
 * starts it, tells the action, and only then stores the new category, clip state and event list.
 * The event runner reads that stored state, so the fields have to change together. Blend and
 * BlendDir alter clip weights only and leave the category and its events as they are.
 */
namespace Tarnvale.Client.Units;

public sealed partial class UnitAnimator
{
    /// <summary>These start at a random phase, so that a crowd does not breathe in step.</summary>
    static readonly HashSet<AniCat> loopCats = [AniCat.Normal, AniCat.Run];

    static readonly HashSet<AniCat> cullingBaseOnRendererAniCats =
    [
        AniCat.Normal,
        AniCat.IdleA,
        AniCat.IdleB,
        AniCat.Cheer,
        AniCat.Dance,
        AniCat.Hello,
        AniCat.Laugh,
        AniCat.Sit,
        AniCat.Run,
    ];

    public AniCat cat = AniCat.None;
    public int intCat;

    /// <summary>Counts plays; a room that drives the unit overwrites it.</summary>
    public byte animationUid;

    /// <summary>The clip now playing; unset before the first play.</summary>
    public ClipState? aniState;

    /// <summary>Whether a clip plays that has more than that many seconds still to run.</summary>
    public bool HasMoreThan(float seconds) => aniState is { } clip && clip.Time < clip.Length - seconds;

    public DictCostumeEmotion? costumeEmotion;

    /// <summary>The uid of the running emotion's effect, or -1.</summary>
    public int emotionEffectId = -1;

    /// <summary>
    /// Where the last run was left, in seconds: a run broken off at 0.4 resumes at 0.4.
    /// </summary>
    public float lastRunElapsed;
    ClipState? leftState;
    ClipState? rightState;

    public void Play(AniCat catTo, float fadeout = 0) => _Play(catTo, fadeout, forceRewind: false);

    public void PlayRewind(AniCat catTo) => _Play(catTo, 0, forceRewind: true);

    /// <returns>False when the category is playing already or has no clip.</returns>
    public bool _Play(AniCat catTo, float fadeout, bool forceRewind)
    {
        // Compares categories, not clips, so asking for the same category every frame does not
        // restart it, even if a variant clip is playing.
        if (!forceRewind && catTo == cat)
            return false;
        // Read once, before the action hears of the change, so that the clip and the event list
        // are chosen for the same situation.
        bool inAir = action && action.IsInAir;
        if (ChooseClip(catTo, inAir) is not { } clipName)
            return false;

        if (forceRewind)
            animation.Stop();
        // Must come before cat and aniState are replaced, because StartClip reads the old pair to
        // remember the run's time.
        var state = StartClip(catTo, clipName, fadeout);
        animationUid++;
        // During this call cat, aniState and the event list are still the old ones, while
        // animationUid already counts the new play.
        if (action)
            action.OnChangeAnimation(cat, catTo);

        (cat, intCat, aniState) = (catTo, (int)catTo, state);
        // The side clips belong to the category just left; BlendDir looks them up again when
        // needed.
        leftState = rightState = null;
        eventIndexer = -1;
        eventRunner = ChooseEvents(anis[intCat], inAir);
        return true;
    }

    public void PlayEmotionRewind(DictCostumeEmotion dict, bool myUnitLayer)
    {
        if (emotionCat == AniCat.None || showWeapon)
        {
            Log.Error(emotionCat == AniCat.None ? "Can not Play Emotion" : "Show Weapon State.. ");
            return;
        }

        // ChooseClip reads costumeEmotion, so it is set before the play and put back if the play
        // is refused.
        var previous = costumeEmotion;
        costumeEmotion = dict;
        // Emotions share one category, so without the forced rewind a second emotion would be
        // turned away as already playing.
        if (!_Play(emotionCat, 0, forceRewind: true))
        {
            costumeEmotion = previous;
            return;
        }

        int layer = myUnitLayer ? Layers.IndexOf("MyUnit") : -1;
        if (!string.IsNullOrEmpty(dict.effect) && CreateEffect(dict.effect, layer) is { } effect)
            emotionEffectId = effect.uid;
        if (action)
            action.OnEmotionStarted();
    }

    /// <summary>Lays the first extra clip of a category over the clip now playing.</summary>
    public void Blend(int cat, float alpha)
    {
        if (aniState is not null && StateOf(GetExtraClipName((AniCat)cat, 0)) is { } state)
            Overlay(state, alpha);
    }

    /// <summary>Leans the clip to the left (-1) or the right (1).</summary>
    public void BlendDir(float leftRight)
    {
        leftState ??= StateOf(ExtraClip(cat, 0)?.Name);
        rightState ??= StateOf(ExtraClip(cat, 1)?.Name);
        if (leftState is null || rightState is null)
        {
            Log.Info("There is no left or right animation");
            return;
        }

        var (side, otherSide) = leftRight < 0 ? (leftState, rightState) : (rightState, leftState);
        // Switched off so that a lean changing sides does not keep the old side's weight. At -0.3
        // the left clip gets 0.3, the playing clip 0.7 and the right none; 0 counts as right.
        otherSide.Enabled = false;
        Overlay(side, MathF.Abs(leftRight));
    }

    public string? GetClipName() => GetClipName(cat);

    public string? GetClipName(AniCat category)
    {
        if (InfoOf(category)?.clip is { } clip)
            return clip.Name;
        Log.Error($"AniCat({category}) has no clip");
        return null;
    }

    public string? GetExtraClipName(int idx) => GetExtraClipName(cat, idx);

    /// <summary>The main clip stands in for an extra clip that the category lacks.</summary>
    public string? GetExtraClipName(AniCat category, int idx) =>
        ExtraClip(category, idx)?.Name ?? GetClipName(category);

    public ClipState? GetAniState() => GetAniState(cat);

    public ClipState? GetAniState(AniCat category) => StateOf(GetClipName(category));

    /// <summary>Seconds into the main clip of the current category.</summary>
    public float GetTime() => StateOf(InfoOf(cat)?.clip?.Name)?.Time ?? 0;

    ClipState? StateOf(string? clipName) => clipName is null ? null : animation[clipName];

    AnimationClip? ExtraClip(AniCat category, int idx) =>
        InfoOf(category)?.extraClips is { } clips && (uint)idx < clips.Count ? clips[idx] : null;

    /// <summary>
    /// A town or in-air category whose condition fails uses its main clip, but an emotion that
    /// cannot be loaded gives null, which makes _Play refuse.
    /// </summary>
    string? ChooseClip(AniCat catTo, bool inAir) =>
        InfoOf(catTo)?.clipUsage switch
        {
            ClipUsage.InTown when !showWeapon => GetExtraClipName(catTo, 0),
            ClipUsage.InAir when inAir => GetExtraClipName(catTo, 0),
            ClipUsage.Emotion when costumeEmotion is { } emotion => LoadEmotionClip(catTo, emotion.resource)?.Name,
            _ => GetClipName(catTo),
        };

    /// <summary>
    /// Names and clips share one index, and extraClips must already have a slot there, since the
    /// loaded clip is stored by index and not appended.
    /// </summary>
    AnimationClip? LoadEmotionClip(AniCat catTo, int index)
    {
        var info = anis[(int)catTo];
        if (ExtraClip(catTo, index) is { } loaded)
            return loaded;
        if (index >= info.extraClipNames.Count)
        {
            Log.Error($"AniCat({catTo}) has no clip for emotion {index}");
            return null;
        }
        if (AssetMgr.obj.GetAniClip(info.extraClipNames[index]) is not { } clip)
            return null;
        animation.AddClip(clip);
        return info.extraClips[index] = clip;
    }

    ClipState StartClip(AniCat catTo, string clipName, float fadeout)
    {
        animation.Culling = cullingBaseOnRendererAniCats.Contains(catTo)
            ? ClipCulling.WhileVisible
            : ClipCulling.Always;
        if (cat == AniCat.Run && aniState is not null)
            lastRunElapsed = aniState.Time;

        animation.CrossFade(clipName, fadeout);
        var state = animation[clipName]!;
        state.Speed = timeScale;
        // Tested before loopCats, which also contains Run, so only Normal gets the random phase.
        if (catTo == AniCat.Run)
            state.Time = lastRunElapsed;
        else if (loopCats.Contains(catTo))
            state.NormalizedTime = FightRolls.Source.NextSingle();
        else
            state.Time = 0; // The clip may still be fading out, or serve the previous category too.
        return state;
    }

    EventRunner ChooseEvents(AniInfo info, bool inAir)
    {
        // Goes by evtExUsage, not clipUsage, so a category may swap its clip and keep its events,
        // or the reverse; without a second list the main one serves.
        bool variant =
            info.evtExUsage == EvtExUsage.InTown ? !showWeapon : info.evtExUsage == EvtExUsage.InAir && inAir;
        return variant ? info.eventRunnerEx ?? info.eventRunner : info.eventRunner;
    }

    /// <summary>
    /// Copies the playing clip's time so that both move in step, and shares out weights that add up
    /// to 1. The playing clip itself is refused, as it would only lose weight to itself.
    /// </summary>
    void Overlay(ClipState state, float weight)
    {
        if (state == aniState || aniState is null)
            return;
        (state.Time, state.Weight, state.Enabled) = (aniState.Time, weight, true);
        aniState.Weight = 1 - weight;
    }
}
