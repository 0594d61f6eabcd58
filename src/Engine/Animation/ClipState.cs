namespace Tarnvale.Engine.Animation;

/// <summary>One clip on one player: where it stands, how fast it runs and how much it counts.</summary>
public sealed class ClipState
{
    float fadeTarget;

    /// <summary>Weight a second; 0 while there is no fade.</summary>
    float fadeRate;

    internal ClipState(string name, AnimationClip clip) => (Name, Clip, Wrap) = (name, clip, clip.Wrap);

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Length => Clip.Length;
    public ClipWrap Wrap { get; set; }
    public bool Enabled { get; set; }

    /// <summary>Seconds. It counts on through the rounds of a loop, and rests at the end of a one-shot.</summary>
    public float Time { get; set; }

    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0;
        set => Time = value * Length;
    }

    public float Speed { get; set; } = 1;

    /// <summary>Higher layers take their weight first and leave the rest to lower ones.</summary>
    public int Layer { get; set; }

    /// <summary>A fade in progress goes on from the new weight.</summary>
    public float Weight { get; set; }

    /// <summary>A one-shot that has ended goes on lending its last pose while the next clip fades in.</summary>
    internal bool Contributes => Enabled || (fadeRate > 0 && HasRunOut);

    /// <summary>The node that each track of the clip moves; found when first needed.</summary>
    internal PosedNode?[]? Targets { get; set; }

    internal float TimeInClip =>
        Wrap == ClipWrap.Loop && Length > 0 ? Time - MathF.Floor(Time / Length) * Length : Time;

    internal bool HasRunOut => Wrap == ClipWrap.Once && (Speed > 0 ? Time >= Length : Speed < 0 && Time <= 0);

    /// <summary>A one-shot that has run out starts over; any other goes on from its time.</summary>
    internal void Start(float fadeSeconds)
    {
        if (!Enabled && HasRunOut)
            Time = Speed < 0 ? Length : 0;
        if (!Enabled)
            Weight = 0;
        Enabled = true;
        FadeTo(1, fadeSeconds);
    }

    internal void FadeTo(float target, float seconds)
    {
        (fadeTarget, fadeRate) = (target, seconds > 0 ? 1 / seconds : 0);
        if (seconds <= 0)
            Weight = target;
    }

    internal void Stop() => (Enabled, Time, Weight, fadeRate) = (false, 0, 0, 0);

    internal void Advance(float seconds)
    {
        Time += seconds * Speed;
        if (Wrap == ClipWrap.Once)
            Time = Math.Clamp(Time, 0, Length);
        if (fadeRate == 0)
            return;
        Weight += Math.Clamp(fadeTarget - Weight, -fadeRate * seconds, fadeRate * seconds);
        if (MathF.Abs(fadeTarget - Weight) > 1e-5f)
            return;
        FadeTo(fadeTarget, 0);
        if (fadeTarget == 0)
            Stop();
    }
}
