/*
 * Turns the live particles into triangles for one viewpoint and gives the box that encloses them.
 * Build takes each particle's matrix from Placement, and AddParticle writes the shape's vertices
 * through it, already in world space. Particles are stored in the object's space unless WorldSpace
 * is set, so both paths go through SimulationToWorld and must apply the object's scale exactly
 * once.
 */
namespace Tarnvale.Engine.Rendering;

public sealed partial class ParticleEmitter
{
    static readonly Quaternion FaceUp = Quaternion.Euler(90, 0, 0);

    public override Box3 Bounds
    {
        get
        {
            var enclosure = new Enclosure();
            // The emitter's own place gives the box a point even when no particle lives.
            enclosure.Add(WorldSpace ? Transform.Position : Vector3.Zero);
            // Outside world space the transform at the end scales the sizes, so scaling them here
            // would count twice.
            float scale = WorldSpace ? Scale : 1;
            foreach (var particle in particles)
                enclosure.Add(particle.Position, SizeOf(particle) * scale);
            return enclosure.Box.Transformed(SimulationToWorld);
        }
    }

    float Scale => Transform.LocalToWorld.X.AsVector3().Length();
    Matrix4x4 SimulationToWorld => WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;

    protected override void Build(Geometry geometry, in Viewpoint viewpoint)
    {
        geometry.Clear();
        var shape = Mesh ?? Primitives.Quad;
        var toWorld = SimulationToWorld;
        float scale = Scale;
        foreach (var particle in particles)
            AddParticle(geometry, shape, particle, Placement(particle, toWorld, scale, viewpoint));
    }

    float SizeOf(in Particle particle) =>
        particle.Size * (SizeOverLife?.Evaluate(particle.Age / particle.Lifetime) ?? 1);

    Matrix4x4 Placement(in Particle particle, in Matrix4x4 toWorld, float scale, in Viewpoint viewpoint)
    {
        var position = Vector3.Transform(particle.Position, toWorld);
        var size = new Vector3(SizeOf(particle) * scale);
        float roll = particle.Angles.Z;
        if (Facing == ParticleFacing.Stretched)
        {
            var flight = Vector3.TransformNormal(particle.Velocity, toWorld);
            // Only motion across the screen counts: 3 to the right and 4 up rolls by about 53
            // degrees and, with a Stretch of 0.05, adds 0.25 to the width.
            var onScreen = new Vector2(Vector3.Dot(flight, viewpoint.Right), Vector3.Dot(flight, viewpoint.Up));
            roll = float.RadiansToDegrees(MathF.Atan2(onScreen.Y, onScreen.X));
            size.X += onScreen.Length() * Stretch;
        }
        var facing = Facing switch
        {
            ParticleFacing.Ground => FaceUp,
            ParticleFacing.Free => Quaternion.Euler(particle.Angles with { Z = 0 }),
            _ => viewpoint.Rotation,
        };
        // Size applies first, then roll, then facing; Free drops its Z above because roll already
        // carries it.
        var placement =
            Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(facing * Quaternion.Euler(0, 0, roll));
        return placement with { Translation = position };
    }

    void AddParticle(Geometry geometry, Mesh shape, in Particle particle, in Matrix4x4 placement)
    {
        float life = particle.Age / particle.Lifetime;
        var color = particle.Color * (ColorOverLife?.Evaluate(life) ?? Color.White);
        var frame = SheetFrame(life);
        int first = geometry.VertexCount;
        for (int i = 0; i < shape.VertexCount; i++)
        {
            var uv = i < shape.Uv.Length ? shape.Uv[i] : default;
            var tint = i < shape.Colors.Length ? shape.Colors[i] * color : color;
            geometry.Add(new Vertex(Vector3.Transform(shape.Positions[i], placement), tint, (frame + uv) / Sheet));
        }
        // Corners count from the shape's own first vertex, so they are shifted past the particles
        // already added.
        var corners = shape.GetTriangles();
        for (int i = 0; i + 2 < corners.Length; i += 3)
            geometry.AddTriangle(first + corners[i], first + corners[i + 1], first + corners[i + 2]);
    }

    /// <summary>The column and the row, counted from the bottom, of the frame to show.</summary>
    Vector2 SheetFrame(float life)
    {
        var (columns, rows) = ((int)Sheet.X, (int)Sheet.Y);
        // On a 4 by 2 sheet with one cycle, a life of 0.5 gives frame 4: column 0 of row 0, the
        // bottom one. The remainder starts the frames over when SheetCycles exceeds 1.
        int frame = (int)(life * SheetCycles * columns * rows) % (columns * rows);
        return new Vector2(frame % columns, rows - 1 - frame / columns);
    }
}
