namespace Tarnvale.Client.Units;

public sealed partial class UnitAnimator
{
    public EventData eventData = null!;
    public EventRunner? eventRunner;

    /// <summary>The index of the last event fired; -1 before the first.</summary>
    public int eventIndexer = -1;

    /// <summary>What a camera event asks for.</summary>
    enum CameraCue
    {
        Start,
        StartAndLock,
        Unlock,
        StartForEveryone,
        StartOnVictim,
    }

    public void OnEventRunner() => _OnEventRunner(aniState?.Time ?? 0);

    public void _OnEventRunner(float elapsed)
    {
        if (eventRunner is null || aniState is null)
            return;
        eventData.elapsed = elapsed;
        (eventData.effect, eventData.geometry) = (null, null);

        // A callback may play another category; the loop then goes on in that one's list.
        while (eventRunner?.Run(ref eventIndexer, eventData) == true) { }
    }

    /// <summary>Catches up with the room, firing the events on the way.</summary>
    public void RunTo(float runToTime)
    {
        if (aniState is null)
            return;
        aniState.Time = MathF.Max(aniState.Time, runToTime);
        _OnEventRunner(aniState.Time);
    }

    /// <summary>Jumps to a time of the clip without firing the events on the way.</summary>
    public void Skip(float skipTime, int minEvtId)
    {
        aniState?.Time = skipTime;
        Effect.OnAnimationChanged(this);
        eventData.elapsed = skipTime;
        eventRunner?.Skip(ref eventIndexer, eventData, minEvtId);
    }

    public OneEvent? GetOneEvent(byte uid) => eventRunner?.events.ElementAtOrDefault(uid);

    static readonly Dictionary<(string Primary, string Secondary, string Line), string> voiceLines = [];
    static readonly Dictionary<(string Primary, string Secondary, string Line), string?> spokenLines = [];

    /// <summary>
    /// Has the sounds of the events found ahead: every variant of an effect sound, and of a line in this unit's voice.
    /// Effects' events, whose voice is their caster's, leave voices out.
    /// </summary>
    public static void ForeseeSounds(IEnumerable<OneEvent> events, UnitAnimator? speaker)
    {
        foreach (var evt in events)
        {
            if (evt.category != EventCategory.PlayAudio || (evt.Bool(0) && speaker is null))
                continue;
            for (int variant = 0; variant <= evt.Int(0); variant++)
            {
                string sound = evt.Int(0) > 0 ? Sound.Variant(evt.String(0), variant) : evt.String(0);
                Sound.Foresee(evt.Bool(0) ? speaker!.VoiceAsset(sound) : sound);
            }
        }
    }

    public bool EventPlayAudio(OneEvent evt, EventData data)
    {
        float impact = 1;
        var position = data.geometry ? data.geometry.Transform.Position : Transform.LocalPosition;
        if (action && !action.viewer.Impact(position, out impact))
            return true;

        string sound = evt.Int(0) > 0 ? Sound.Variant(evt.String(0), Rng.Range(0, evt.Int(0) + 1)) : evt.String(0);
        if (evt.Float(0) > 0)
            impact *= evt.Float(0);
        if (evt.Bool(0))
            Sound.PlayVoice(VoiceAsset(sound), impact);
        else
            Sound.PlayFX(sound, impact);
        return true;
    }

    public bool EventCameraAnimate(OneEvent evt, EventData data)
    {
        if (!World.single)
            return true;
        var (viewer, cue, clip) = (World.single.viewer, (CameraCue)evt.Int(0), evt.Template(0));
        if (cue != CameraCue.StartForEveryone && viewer.viewTarget != Transform)
        {
            if (cue == CameraCue.StartOnVictim && clip && action && action.client is not null)
                action.waitHitEvt.Add(evt);
        }
        else if (cue == CameraCue.Unlock)
            viewer.lockAnimator = false;
        else if (clip)
        {
            viewer.AddAnimator(clip, this);
            viewer.lockAnimator |= cue == CameraCue.StartAndLock;
        }
        return true;
    }

    /// <summary>Plays a camera event that has waited for its hit on the unit that was hit.</summary>
    public void EventByHitCameraAnimate(OneEvent evt, UnitAnimator tar, float timeOffset)
    {
        if (evt.Template(0) is not { } clip)
            return;
        World.single.viewer.AddAnimator(clip, tar);
        if (timeOffset > 0)
            World.single.viewer.AnimatorOffset(timeOffset);
    }

    public bool EventTimeScale(OneEvent evt, EventData data)
    {
        if (World.single)
            World.single.AddTimer(evt.Float(0), evt.Float(1));
        return true;
    }

    public bool EventWeaponState(OneEvent evt, EventData data)
    {
        showWeapon = evt.Bool(0);
        GetComponent<UnitRendering>()?.SetWeaponsActive(showWeapon);
        return true;
    }

    public bool EventFlash(OneEvent evt, EventData data)
    {
        Flash.Fire((WorldRes.Preset)evt.Int(0));
        return true;
    }

    void BindEvents()
    {
        eventData = new EventData(this);
        eventData.Bind(EventCategory.WeaponState, EventWeaponState);
        eventData.Bind(EventCategory.PlayAudio, EventPlayAudio);
        eventData.Bind(EventCategory.CreateEffect, EventCreateEffect);
        eventData.Bind(EventCategory.CameraAnimate, EventCameraAnimate);
        eventData.Bind(EventCategory.TimeScale, EventTimeScale);
        eventData.Bind(EventCategory.Flash, EventFlash);
    }

    /// <summary>The first of the two voices' lines that there is, or null; found once for each.</summary>
    public string? SpokenLine(string line)
    {
        if (spokenLines.TryGetValue((primaryVoice, secondaryVoice, line), out var asset))
            return asset;
        string primary = $"{primaryVoice}_{line}";
        string secondary = $"{secondaryVoice}_{line}";
        asset =
            AssetMgr.obj.ExistSound(primary) ? primary
            : secondaryVoice.Length > 0 && AssetMgr.obj.ExistSound(secondary) ? secondary
            : null;
        return spokenLines[(primaryVoice, secondaryVoice, line)] = asset;
    }

    /// <summary>The primary voice's line if there is one, else the secondary voice's; found once for each.</summary>
    string VoiceAsset(string line)
    {
        if (voiceLines.TryGetValue((primaryVoice, secondaryVoice, line), out var asset))
            return asset;
        string primary = $"{primaryVoice}_{line}";
        asset = AssetMgr.obj.ExistSound(primary) ? primary : $"{secondaryVoice}_{line}";
        return voiceLines[(primaryVoice, secondaryVoice, line)] = asset;
    }
}
