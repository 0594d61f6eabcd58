namespace Tarnvale.Engine.Rendering;

/// <summary>Emits, moves and draws particles. Lengths follow the object's scale; angles are in degrees.</summary>
public sealed partial class ParticleEmitter : GeometryRenderer
{
    [Authored]
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds of one round of emitting.</summary>
    [Authored]
    public float Duration { get; set; } = 1;

    [Authored]
    public bool Loop { get; set; }

    [Authored]
    public float Delay { get; set; }

    /// <summary>Starts as if it had been running for a particle's lifetime.</summary>
    [Authored]
    public bool Prewarm { get; set; }

    [Authored]
    public float SimulationSpeed { get; set; } = 1;

    [Authored]
    public bool UnscaledTime { get; set; }

    /// <summary>Particles stay behind when the object moves.</summary>
    [Authored]
    public bool WorldSpace { get; set; }

    [Authored]
    public int MaxParticles { get; set; } = 200;

    /// <summary>Particles a second.</summary>
    [Authored]
    public float Rate { get; set; }

    /// <summary>Pairs of a time in the round and a number of particles: "0 12, 0.2 6".</summary>
    [Authored]
    public Vector2[] Bursts { get; set; } = [];

    [Authored]
    public EmitterShape Shape { get; set; }

    [Authored]
    public float Radius { get; set; }

    /// <summary>Half the opening of a cone.</summary>
    [Authored]
    public float Spread { get; set; } = 25;

    [Authored]
    public Vector3 Box { get; set; } = Vector3.One;

    /// <summary>The body of the skinned-mesh shape. Without one, particles are born at the object.</summary>
    [Authored]
    public SkinnedMeshRenderer? SkinnedSource { get; set; }

    [Authored]
    public FloatRange Lifetime { get; set; } = 1;

    [Authored]
    public FloatRange Speed { get; set; } = 1;

    [Authored]
    public FloatRange Size { get; set; } = 0.3f;

    /// <summary>The start angle about the particle's own z axis.</summary>
    [Authored]
    public FloatRange Angle { get; set; }

    /// <summary>For <see cref="ParticleFacing.Free"/>, like <see cref="AngleY"/>.</summary>
    [Authored]
    public FloatRange AngleX { get; set; }

    [Authored]
    public FloatRange AngleY { get; set; }

    [Authored]
    public FloatRange Spin { get; set; }

    [Authored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Each particle gets a colour between the two.</summary>
    [Authored]
    public Color? OtherColor { get; set; }

    /// <summary>Acceleration towards the world's ground.</summary>
    [Authored]
    public float Gravity { get; set; }

    /// <summary>The rate at which speed is lost.</summary>
    [Authored]
    public float Drag { get; set; }

    [Authored]
    public ColorRamp? ColorOverLife { get; set; }

    [Authored]
    public KeyCurve? SizeOverLife { get; set; }

    [Authored]
    public ParticleFacing Facing { get; set; }

    /// <summary>The seconds of flight that a stretched particle is drawn out over.</summary>
    [Authored]
    public float Stretch { get; set; } = 0.05f;

    /// <summary>Drawn for each particle in place of a quad.</summary>
    [Authored]
    public Mesh? Mesh { get; set; }

    /// <summary>Columns and rows of frames in the texture, played from the top left over a particle's life.</summary>
    [Authored]
    public Vector2 Sheet { get; set; } = Vector2.One;

    [Authored]
    public float SheetCycles { get; set; } = 1;

    public bool HasSheet => Sheet != Vector2.One;
}
