using Tarnvale.Core.Room;
using VirtualQorin;
using static Tarnvale.Core.Room.EffectAnimatorType;

namespace Universal;

/// <summary>
/// The record of one animator of an effect node. <see cref="s"/> and <see cref="e"/> are its start and end values,
/// except for three types. Homing keeps the move speed in x and the turn speed in y of both, HomingEx of s alone.
/// MagnetTarget keeps its <see cref="MagnetReach"/> in s, and in e the scatter radius and the shortest and longest
/// flight time.
/// </summary>
public sealed class UniversalAnimator()
{
    public UniversalAnimator(BinaryReader r)
        : this()
    {
        type = (EffectAnimatorType)r.ReadByte();
        globalStartTime = r.ReadSingle();
        length = r.ReadSingle();
        repeat = r.ReadInt32();
        presetCurve = (PresetCurve)r.ReadByte();
        switch (type)
        {
            case Curved:
                (points, catmulls) = (r.ReadList(Parse.ReadVector3), r.ReadList(r => new Catmull3(r)));
                break;
            case Euler or Pos:
                (s, e) = (Parse.ReadVector3(r), Parse.ReadVector3(r));
                break;
            case Event:
                eventRunner = new(r);
                break;
            case Homing:
                var (move, turn) = (Parse.ReadVector2(r), Parse.ReadVector2(r));
                (s, e, targetIndex) = (new(move.x, turn.x, 0), new(move.y, turn.y, 0), r.ReadInt32());
                break;
            case PosX or PosY or PosZ or WholeScale:
                (s, e) = (new(r.ReadSingle(), 0, 0), new(r.ReadSingle(), 0, 0));
                break;
            case Throw:
                (radiusFromParent, fireSpeed, correctsDirection) = (r.ReadSingle(), r.ReadSingle(), r.ReadBoolean());
                (defaultTargetPos, targetIndex) = (Parse.ReadVector2(r), r.ReadInt32());
                break;
            case MagnetTarget:
                (s, e, targetIndex) = (
                    MagnetReach(r.ReadSingle(), r.ReadSingle()),
                    Parse.ReadVector3(r),
                    r.ReadInt32()
                );
                break;
            case HomingEx:
                s = new(r.ReadSingle(), r.ReadSingle(), 0);
                targetIndexes = r.ReadMany(r.ReadByte(), r => r.ReadInt32());
                break;
        }
    }

    public EffectAnimatorType type { get; init; }
    public float globalStartTime { get; init; }

    /// <summary>Seconds of one run.</summary>
    public float length { get; init; } = 1;

    /// <summary>The number of runs; 0 for endless.</summary>
    public int repeat { get; init; } = 1;
    public PresetCurve presetCurve { get; init; }
    public Vector3 s { get; init; }
    public Vector3 e { get; init; }
    public List<Vector3> points { get; init; } = [];
    public List<Catmull3> catmulls { get; init; } = [];
    public EventRunner? eventRunner { get; init; }
    public float radiusFromParent { get; init; }
    public float fireSpeed { get; init; }
    public bool correctsDirection { get; init; }
    public Vector2 defaultTargetPos { get; init; }

    /// <summary>Index into the effect's relatives.</summary>
    public int targetIndex { get; init; }
    public List<int> targetIndexes { get; init; } = [];

    /// <summary>A magnet's range, its square, and the cosine of the widest angle at which it locks on.</summary>
    public static Vector3 MagnetReach(float range, float degrees) =>
        new(range, range * range, MathX.Cos(degrees * MathX.Deg2Rad));

    /// <summary>The room has no authored curves: a custom one runs as linear.</summary>
    public float RATE(float rate) => presetCurve <= PresetCurve.Shake ? MathX.RATE((Alg)presetCurve, rate) : rate;

    public void Write(BinaryWriter w)
    {
        w.Write((byte)type);
        w.WriteFloats(globalStartTime, length);
        w.Write(repeat);
        w.Write((byte)presetCurve);
        WriteFieldsOfType(w);
        if (type is Homing or Throw or MagnetTarget)
            w.Write(targetIndex);
    }

    void WriteFieldsOfType(BinaryWriter w)
    {
        switch (type)
        {
            case Curved:
                w.WriteList(points, point => w.Write(point));
                w.WriteList(catmulls, segment => segment.Write(w));
                break;
            case Euler or Pos:
                w.Write(s);
                w.Write(e);
                break;
            case Event:
                (eventRunner ?? new([])).Write(w);
                break;
            case Homing:
                w.WriteFloats(s.x, e.x, s.y, e.y);
                break;
            case PosX or PosY or PosZ or WholeScale:
                w.WriteFloats(s.x, e.x);
                break;
            case Throw:
                w.WriteFloats(radiusFromParent, fireSpeed);
                w.Write(correctsDirection);
                w.Write(defaultTargetPos);
                break;
            case MagnetTarget:
                w.WriteFloats(s.x, MathX.Acos(s.z) / MathX.Deg2Rad);
                w.Write(e);
                break;
            case HomingEx:
                w.WriteFloats(s.x, s.y);
                w.Write(checked((byte)targetIndexes.Count));
                targetIndexes.ForEach(w.Write);
                break;
        }
    }
}
