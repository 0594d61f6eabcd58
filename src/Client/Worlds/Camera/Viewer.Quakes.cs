namespace Tarnvale.Client.Worlds;

// Quakes, and how strongly something at a distance is felt.
partial class Viewer
{
    const float MIN_IMPACT = 3;
    const float MAX_IMPACT = 7;
    const float GAP_IMPACT = MAX_IMPACT - MIN_IMPACT;
    const int GentleQuakeLevel = 1;

    readonly record struct Quake(float Start, float Duration, float Power)
    {
        public bool HasEnded => Clock.SceneTime - Start >= Duration;
        public float Strength => HasEnded ? 0 : Power * (1 - (Clock.SceneTime - Start) / Duration);
    }

    readonly List<Quake> quakes = [];

    /// <summary>Quakes do not add up: the strongest wins.</summary>
    public float QuakeStrength
    {
        get
        {
            float strength = 0;
            foreach (var quake in quakes)
                strength = MathF.Max(strength, quake.Strength);
            return strength;
        }
    }

    /// <summary>Whether a point is near enough to the target to be felt, and how much, from 0 to 1.</summary>
    public bool Impact(Vector3 p, out float impact)
    {
        float distance = viewTarget ? Vector3.Distance(viewTarget.LocalPosition, p) : float.MaxValue;
        impact = Maths.Clamp01(1 - (distance - MIN_IMPACT) / GAP_IMPACT);
        return distance <= MAX_IMPACT;
    }

    public void AddQuake(float duration, float power, Vector3 pos)
    {
        if (Option.quakeLv == 0 || !Impact(pos, out float impact))
            return;
        quakes.Add(new(Clock.SceneTime, duration, power * impact * (Option.quakeLv == GentleQuakeLevel ? 0.5f : 1)));
    }

    /// <summary>A slowed game shakes less, and a paused one not at all.</summary>
    Vector3 QuakeOffset()
    {
        quakes.RemoveAll(static quake => quake.HasEnded);
        if (quakes.Count == 0)
            return Vector3.Zero;
        return camera.Transform.TransformDirection((Rng.InDisc() * Clock.Scale * QuakeStrength).XY0);
    }
}
