namespace Tarnvale.Client.Fx;

/// <summary>An effect's part that is a line. Its first value is the width, its second a wave's phase in turns.</summary>
public sealed partial class EffLine : EffectGeometry
{
    /// <summary>Degrees for each segment of an arc or a wave.</summary>
    const float CIRCLE_ANGLE_BY_PART = 12;

    public enum Preset
    {
        CustomCurve,
        Circle,
        Spring,
        Slash,
        Wave,
        DontEdit,
    }

    [Authored]
    public Preset preset;

    /// <summary>A circle's radius, a slash's reach along y, or a wave's swing for each unit of its length.</summary>
    [Authored]
    public float radius = 2;

    [Authored]
    public float waveDistance = 8;

    /// <summary>Degrees of phase for each unit of length.</summary>
    [Authored]
    public float waveAngle = 720;

    /// <summary>The wave opens and stays open, rather than closing again at its end.</summary>
    [Authored]
    public bool waveSpread = true;

    [Authored]
    public EffectRelative? waveTarget;

    /// <summary>A child that is kept at the wave's end.</summary>
    [Authored]
    public Transform? pathAdjustChild;

    [Authored]
    public float waveOffset;

    public LineRenderer Line => (LineRenderer)renderer!;

    public void PreparePresetWave()
    {
        if (waveTarget)
            AimAt(waveTarget.Transform.Position);
        float total = waveAngle * waveDistance;
        int segments = SegmentsOf(total);
        Line.PointCount = segments + 1;
        for (int i = 0; i <= segments; i++)
        {
            float rate = (float)i / segments;
            float envelope = waveSpread ? MathV.RATE_DEC(rate) : MathV.RATE_RET(rate);
            float swing = envelope * MathF.Sin((total * rate - waveOffset) * Maths.DegToRad);
            Line.SetPoint(i, new Vector3(radius * swing, rate, 0) * waveDistance);
        }
        if (pathAdjustChild)
            pathAdjustChild.LocalPosition = Vector3.Up * waveDistance;
    }

    protected override void OnCreated()
    {
        if (preset == Preset.Wave)
            Line.AboutToDraw += SwingAcross;
        if (worldSpaceSlash)
            Line.WorldSpace = true;
        else if (Line.PointCount == 0)
            LayOutPreset();
    }

    protected override void _SetValueA(float value) => Line.Width = value;

    protected override void _SetValueB(float value)
    {
        waveOffset = value * 360;
        PreparePresetWave();
    }

    static int SegmentsOf(float degrees) => Math.Max(1, Maths.CeilToInt(degrees / CIRCLE_ANGLE_BY_PART));

    /// <summary>Spares a template from listing the points of the shapes that follow from its numbers.</summary>
    void LayOutPreset()
    {
        if (preset == Preset.Wave)
            PreparePresetWave();
        else if (preset == Preset.Slash)
            LayOutArc(slashAngle, slashSideRadius);
        else if (preset == Preset.Circle)
            LayOutArc(180, radius);
    }

    void LayOutArc(float halfAngle, float sideRadius)
    {
        int segments = SegmentsOf(2 * halfAngle);
        Line.PointCount = segments + 1;
        for (int i = 0; i <= segments; i++)
            Line.SetPoint(i, ArcPoint(float.Lerp(halfAngle, -halfAngle, (float)i / segments), sideRadius));
    }

    Vector3 ArcPoint(float degrees, float sideRadius) =>
        (MathV.DegreeDir(degrees) * new Vector2(sideRadius, radius)).XY0;

    void AimAt(Vector3 goal)
    {
        var toGoal = goal - Transform.Position;
        waveDistance = toGoal.Length();
        Transform.Rotation = Quaternion.LookRotation(toGoal) * Quaternion.Euler(90, 0, 0);
    }

    /// <summary>Turns the wave about its length, so that it swings across the screen.</summary>
    void SwingAcross(Camera camera)
    {
        var (along, view) = (Transform.Up, camera.Transform.Forward);
        Transform.LookAt(Transform.Position + view - MathV.ALIVE(along, view), along);
    }
}
