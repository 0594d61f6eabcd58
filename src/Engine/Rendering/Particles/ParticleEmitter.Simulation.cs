using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Rendering;

public sealed partial class ParticleEmitter
{
    const float PrewarmStep = 0.1f;

    /// <summary>Made with the emitter, and given room when its copy is made, to hold the most that can live at once, so that no round grows it.</summary>
    readonly List<Particle> particles = [];

    /// <summary>Seconds into the round; negative during the delay.</summary>
    float time;
    float owedParticles;
    float owedWarming;

    public bool IsEmitting { get; private set; }

    /// <summary>True while it emits or any of its particles lives.</summary>
    public bool IsPlaying => IsEmitting || particles.Count > 0;
    public int ParticleCount => particles.Count;
    public float LongestLifetime => MathF.Max(Lifetime.Min, Lifetime.Max);

    /// <summary>Starts a round, unless one is running.</summary>
    public void Play()
    {
        if (IsEmitting)
            return;
        (IsEmitting, time, owedParticles) = (true, -Delay, 0);
        owedWarming = Prewarm ? LongestLifetime : 0;
    }

    /// <summary>
    /// The most particles that can live at once: those born within a particle's longest lifetime, which for a loop
    /// takes in the bursts of every round that begins within it.
    /// </summary>
    int MostAlive()
    {
        int burst = 0;
        foreach (var each in Bursts)
            burst += (int)each.Y;
        float lifetime = LongestLifetime;
        int rounds = Loop ? (int)(lifetime / MathF.Max(Duration, 0.01f)) + 1 : 1;
        float emitting = Loop ? lifetime : MathF.Min(Duration, lifetime);
        return Math.Min(MaxParticles, burst * rounds + (int)MathF.Ceiling(Rate * emitting) + 1);
    }

    /// <summary>Ends the emitting; particles live out their time.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => particles.Clear();

    public void Emit(int count)
    {
        for (int i = 0; i < count && particles.Count < MaxParticles; i++)
            particles.Add(NewParticle());
    }

    protected override void OnMade()
    {
        base.OnMade();
        particles.EnsureCapacity(MostAlive());
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        Stop();
        Clear();
        base.OnDisabled();
    }

    protected override void OnReused()
    {
        base.OnReused();
        Stop();
        Clear();
        (time, owedParticles, owedWarming) = (0, 0, 0);
    }

    protected override void OnLateFrame()
    {
        // Warming waits until here, when whoever made the object has placed it.
        for (; owedWarming > 0; owedWarming -= PrewarmStep)
            Simulate(PrewarmStep);
        if (IsPlaying)
            Simulate((UnscaledTime ? Clock.UnscaledDelta : Clock.Delta) * SimulationSpeed);
    }

    void Simulate(float seconds)
    {
        if (seconds <= 0)
            return;
        MoveParticles(seconds);
        while (IsEmitting && seconds > 0)
            seconds = AdvanceRound(seconds);
    }

    void MoveParticles(float seconds)
    {
        var down = WorldSpace ? Vector3.Down * Scale : Transform.InverseTransformDirection(Vector3.Down);
        float kept = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * kept + down * (Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Angles.Z += particle.Spin * seconds;
        }
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    /// <summary>Emits for the given time or up to the end of the round, and returns the time left over.</summary>
    float AdvanceRound(float seconds)
    {
        float length = MathF.Max(Duration, 0.01f);
        var (from, to) = (time, time + seconds);
        time = MathF.Min(to, length);
        foreach (var burst in Bursts)
            if (from <= burst.X && burst.X < time)
                Emit((int)burst.Y);
        owedParticles += Rate * MathF.Max(0, time - MathF.Max(0, from));
        Emit((int)owedParticles);
        owedParticles %= 1;

        if (to < length)
            return 0;
        (IsEmitting, time) = (Loop, 0);
        return to - length;
    }

    Particle NewParticle()
    {
        var (position, direction) = PickStart();
        var velocity = direction * Speed.Pick();
        return new Particle
        {
            Position = WorldSpace ? Transform.TransformPoint(position) : position,
            Velocity = WorldSpace ? Vector3.TransformNormal(velocity, Transform.LocalToWorld) : velocity,
            Angles = new Vector3(AngleX.Pick(), AngleY.Pick(), Angle.Pick()),
            Spin = Spin.Pick(),
            Size = Size.Pick(),
            Color = OtherColor is { } other ? Color.Lerp(Color, other, Rng.Value) : Color,
            Lifetime = MathF.Max(Lifetime.Pick(), 0.001f),
        };
    }

    (Vector3 Position, Vector3 Direction) PickStart()
    {
        var any = Rng.OnSphere();
        var disc = Rng.InDisc();
        var upwards = any with { Y = MathF.Abs(any.Y) };
        var level = (any with { Y = 0 }).Normalized;
        return Shape switch
        {
            EmitterShape.Sphere => (any * Radius * MathF.Cbrt(Rng.Value), any),
            EmitterShape.Dome => (upwards * Radius * MathF.Cbrt(Rng.Value), upwards),
            EmitterShape.Cone => (
                new Vector3(disc * Radius, 0),
                Quaternion.Euler(-disc.Y * Spread, disc.X * Spread, 0) * Vector3.UnitZ
            ),
            EmitterShape.Ring => (level * Radius, level),
            EmitterShape.Box => (
                Box * (new Vector3(Rng.Value, Rng.Value, Rng.Value) - new Vector3(0.5f)),
                Vector3.UnitY
            ),
            _ => (PointOnSource(), any),
        };
    }

    Vector3 PointOnSource() =>
        SkinnedSource && SkinnedSource.Mesh is { VertexCount: > 0 and var count }
            ? Transform.InverseTransformPoint(SkinnedSource.PosedVertex(Rng.Range(0, count)))
            : Vector3.Zero;
}
