using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Animation;

/// <summary>Plays and blends clips on the transforms under its object, which it finds by name.</summary>
public sealed class ClipPlayer : Component
{
    readonly OrderedDictionary<string, ClipState> states = [];
    readonly OrderedDictionary<Transform, PosedNode> nodes = [];
    readonly List<ClipState> playing = [];
    AnimationClip? defaultClip;

    /// <summary>The first pose is shown even unseen, so that nothing appears in its bind pose.</summary>
    bool hasPosed;

    /// <summary>Whether every clip has looked for its nodes once; those that lacked some look again when played.</summary>
    bool hasLooked;

    /// <summary>Every clip of the player. Assigning adds clips under their own names.</summary>
    [Authored]
    public AnimationClip[] Clips
    {
        get => [.. states.Values.Select(state => state.Clip)];
        set => Array.ForEach(value, clip => AddClip(clip));
    }

    /// <summary>What <see cref="Play()"/> plays.</summary>
    [Authored]
    public AnimationClip? Clip
    {
        get => defaultClip;
        set
        {
            defaultClip = value;
            if (value is not null)
                AddClip(value);
        }
    }

    [Authored]
    public bool PlayOnEnable { get; set; } = true;

    [Authored]
    public ClipCulling Culling { get; set; }

    [Authored]
    public bool UnscaledTime { get; set; }

    public IReadOnlyList<ClipState> States => states.Values;

    public bool IsAnyPlaying
    {
        get
        {
            foreach (var state in states.Values)
                if (state.Enabled)
                    return true;
            return false;
        }
    }

    public ClipState? this[string name] => states.GetValueOrDefault(name);

    /// <summary>Takes the place of another clip of that name.</summary>
    public ClipState AddClip(AnimationClip clip, string? name = null)
    {
        name ??= clip.Name;
        return this[name] is { } state && state.Clip == clip ? state : states[name] = new ClipState(name, clip);
    }

    public bool IsPlaying(string name) => this[name] is { Enabled: true };

    public bool Play() => Clip is not null && Play(Clip.Name);

    /// <summary>Stops the other clips of its layer, or of all. One that is playing already is not rewound.</summary>
    /// <returns>False when the player has no such clip.</returns>
    public bool Play(string name, bool stopAllLayers = false) => CrossFade(name, 0, stopAllLayers);

    /// <summary>Fades a clip in and the others of its layer out, after which they stop.</summary>
    public bool CrossFade(string name, float seconds, bool stopAllLayers = false)
    {
        if (this[name] is not { } target)
            return false;
        foreach (var state in states.Values)
        {
            if (state == target || (state.Layer != target.Layer && !stopAllLayers))
                continue;
            if (seconds > 0 && (state.Enabled || (state.HasRunOut && state.Weight > 0)))
                state.FadeTo(0, seconds);
            else
                state.Stop();
        }
        target.Start(seconds);
        return true;
    }

    /// <summary>Stops and rewinds every clip. The transforms stay as they are.</summary>
    public void Stop()
    {
        foreach (var state in states.Values)
            state.Stop();
    }

    public void Stop(string name) => this[name]?.Stop();

    /// <summary>Moves the transforms to the pose of the states as they are now.</summary>
    public void Sample()
    {
        playing.Clear();
        foreach (var state in states.Values)
            if (state is { Contributes: true, Weight: > 0 })
                playing.Add(state);
        playing.Sort(static (a, b) => b.Layer.CompareTo(a.Layer));

        for (int i = 0; i < playing.Count; i++)
        {
            AddPose(playing[i]);
            if (i + 1 == playing.Count || playing[i + 1].Layer != playing[i].Layer)
                foreach (var node in nodes.Values)
                    node.EndLayer();
        }
        foreach (var node in nodes.Values)
            node.Apply();
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable && !IsAnyPlaying)
            Play();
    }

    protected override void OnPose()
    {
        if (!IsAnyPlaying)
            return;
        foreach (var state in states.Values)
            if (state.Contributes)
                state.Advance(UnscaledTime ? Clock.UnscaledDelta : Clock.Delta);
        if (!hasLooked)
            FindEveryTarget();
        if (Culling == ClipCulling.Always || !hasPosed || HasVisibleRenderer(Transform))
            Sample();
        hasPosed = true;
        foreach (var state in states.Values)
            state.Enabled &= !state.HasRunOut;
    }

    void AddPose(ClipState state)
    {
        var tracks = state.Clip.Tracks;
        state.Targets ??= FindTargets(state.Clip);
        float time = state.TimeInClip;
        for (int i = 0; i < tracks.Count; i++)
            state.Targets[i]?.Add(tracks[i], time, state.Weight);
    }

    /// <summary>
    /// Before the first pose, each clip whose nodes are all there takes them, so that no later first play of a clip
    /// has them to find. The others look again when they are first played. An owner whose model is whole long before
    /// its first pose, such as a monster that sleeps until struck, calls it then.
    /// </summary>
    public void FindEveryTarget()
    {
        hasLooked = true;
        foreach (var state in states.Values)
            if (state.Targets is null && FindTargets(state.Clip) is var found && Array.IndexOf(found, null) < 0)
                state.Targets = found;
    }

    PosedNode?[] FindTargets(AnimationClip clip) => [.. clip.Tracks.Select(track => FindNode(track.Node))];

    PosedNode? FindNode(string name)
    {
        var target = name == "" ? Transform : Transform.FindDeep(name) ?? (name == Name ? Transform : null);
        if (target is null)
            return null;
        if (!nodes.TryGetValue(target, out var node))
            nodes[target] = node = new PosedNode(target);
        return node;
    }

    static bool HasVisibleRenderer(Transform level)
    {
        if (level.GetComponent<Renderer>() is { IsVisible: true })
            return true;
        for (int i = level.ChildCount - 1; i >= 0; i--)
            if (HasVisibleRenderer(level.GetChild(i)))
                return true;
        return false;
    }
}
