using System.Numerics;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>A piece of scenery that stands on its origin and shows the road its +z side.</summary>
public sealed class Prop
{
    public Prop(Statement source)
    {
        source.Allow("solid", "shade", "room");
        Faces = new ShapeReader().Read(source.Children.Where(child => child.Verb != "lamp"));
        if (Faces.Count == 0)
            throw source.Fault("A prop needs a shape.");
        Lamps = [.. source.All("lamp").Select(Lamp.Read)];
        var corners = Faces.SelectMany(face => face.Corners, (_, corner) => corner.Position).ToList();
        Height = corners.Max(corner => corner.Y);
        Radius = corners.Max(corner => MathF.Max(MathF.Abs(corner.X), MathF.Abs(corner.Z)));
        (Solid, Shade, Room) = (source.Number("solid"), source.Number("shade"), source.Number("room"));
        (Floats, Level, Slim) = (source.Has("floats"), source.Has("level"), source.Has("slim"));
        Faces.RemoveAll(face => face.Normal.Y < -0.95f && face.Corners[0].Position.Y < 0.1f);
    }

    public List<Face> Faces { get; }
    public Lamp[] Lamps { get; }
    public float Height { get; }
    public float Radius { get; }

    /// <summary>The radius of the obstacle that it makes where it is put by hand.</summary>
    public float Solid { get; }

    /// <summary>The radius of the shadow that it leaves on the ground.</summary>
    public float Shade { get; }

    /// <summary>The radius within which nothing else is scattered.</summary>
    public float Room { get; }

    /// <summary>Rests on the water where the ground lies below it.</summary>
    public bool Floats { get; }

    /// <summary>Stands at the height of the road, whatever is under it.</summary>
    public bool Level { get; }

    /// <summary>Hides too little to matter, and so may stand in front of the camera.</summary>
    public bool Slim { get; }
}
