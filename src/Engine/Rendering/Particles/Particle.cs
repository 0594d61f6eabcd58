namespace Tarnvale.Engine.Rendering;

/// <summary>The state of one particle, in its emitter's simulation space.</summary>
struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>In degrees.</summary>
    public Vector3 Angles;
    public float Spin;
    public float Size;
    public Color Color;
    public float Age;
    public float Lifetime;
}
