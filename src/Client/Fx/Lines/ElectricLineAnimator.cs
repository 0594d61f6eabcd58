namespace Tarnvale.Client.Fx;

/// <summary>A lightning bolt from the part to an end point: a curved spine with bumps that travel along it.</summary>
public sealed class ElectricLineAnimator : EffectAnimator
{
    const float SpineTension = 3;
    const float WidestBumpAngle = 120;

    [Authored]
    public Transform? endTransform;

    /// <summary>Is stretched along its z axis from the start to the end.</summary>
    [Authored]
    public Transform? hitTransform;

    [Authored]
    public int numSegment = 16;

    /// <summary>The speed at which the texture scrolls.</summary>
    [Authored]
    public float forwardSpeed;

    /// <summary>Seconds between random jumps of the texture.</summary>
    [Authored]
    public float randomTexGap;

    [Authored]
    public int numWave;

    /// <summary>The range of a bump's speed, in line lengths a second.</summary>
    [Authored]
    public Vector2 waveSpeed;

    /// <summary>The range of a bump's half-width, as a share of the line.</summary>
    [Authored]
    public Vector2 waveSize;

    Catmull3 catmull;
    readonly List<Wave> waves = [];
    LineRenderer? lineRenderer;
    Vector3[] poses = [];
    bool hadWaves;
    int lastUVIdx = -1;
    float lastUV;

    public override EffectAnimatorType _type => EffectAnimatorType.ElectriLine;

    public override void Simulation()
    {
        if (!endTransform || !lineRenderer)
            return;
        var (start, end) = (Transform.Position, endTransform.Position);
        LaySpine(start, end);
        RefillWaves();
        MoveWaves(end - start);
        lineRenderer.SetPoints(poses);
        if (hitTransform)
            Span(hitTransform, start, end);
        if ((forwardSpeed > 0 || randomTexGap > 0) && DrawnMaterial is { } material)
            MoveTexture(material);
    }

    protected override void OnCreated()
    {
        lineRenderer = GetComponent<LineRenderer>();
        lineRenderer?.WorldSpace = true;
    }

    static void Span(Transform beam, Vector3 start, Vector3 end)
    {
        beam.Position = start;
        beam.LookAt(end);
        beam.LocalScale = new Vector3(0, 0, Vector3.Distance(start, end));
    }

    /// <summary>The bolt leaves along the part's forward direction and bends into the end.</summary>
    void LaySpine(Vector3 start, Vector3 end)
    {
        if (poses.Length != numSegment + 1)
            poses = new Vector3[numSegment + 1];
        var (forward, span) = (Transform.Forward, end - start);
        var bend = Quaternion.AngleAxis(SpineTension * Vector3.Angle(forward, span), Vector3.Cross(forward, span));
        catmull = Catmull3.Through(
            (start - forward * span.Length() * SpineTension).ToRoom(),
            start.ToRoom(),
            end.ToRoom(),
            (end + bend * (span * SpineTension)).ToRoom()
        );
        for (int i = 1; i < numSegment; i++)
            poses[i] = catmull.Get((float)i / numSegment).ToEngine();
        (poses[0], poses[^1]) = (start, end);
    }

    void RefillWaves()
    {
        while (waves.Count < numWave)
        {
            float rate = hadWaves ? 0 : Rng.Value;
            float spd = Rng.Range(waveSpeed.X, waveSpeed.Y);
            float size = Rng.Range(waveSize.X, waveSize.Y);
            waves.Add(new Wave(spd, size, Rng.Range(-WidestBumpAngle, WidestBumpAngle), rate));
        }
        hadWaves = true;
    }

    void MoveWaves(Vector3 span)
    {
        for (int i = 0; i < waves.Count; i++)
            waves[i] = waves[i] with { rate = waves[i].rate + GetDelta() * waves[i].spd };
        waves.RemoveAll(static wave => wave.rate > 1);
        foreach (var wave in waves)
            if (wave.size > 0)
                AddBump(wave, span);
    }

    void AddBump(Wave wave, Vector3 span)
    {
        float centre = float.Lerp(-wave.size, 1 + wave.size, wave.rate);
        var peak = Quaternion.AngleAxis(wave.angle, span) * (Vector3.Up * span.Length() * wave.size);
        int last = Maths.CeilToInt(MathF.Min(numSegment, numSegment * (centre + wave.size)));
        for (int i = Maths.FloorToInt(MathF.Max(0, numSegment * (centre - wave.size))); i <= last; i++)
        {
            float along = (float)i / numSegment;
            float nearCentre = 1 - MathV.RATE_BNC(MathF.Abs(along - centre) / wave.size);
            float awayFromEnds = MathV.RATE_BNC(2 * along);
            poses[i] += peak * nearCentre * awayFromEnds;
        }
    }

    void MoveTexture(Material material)
    {
        float time = GetLocalElapsed();
        int jump = randomTexGap > 0 ? (int)(time / randomTexGap) : 0;
        if (jump != lastUVIdx)
            (lastUVIdx, lastUV) = (jump, Rng.Value);
        material.MainTextureOffset = material.MainTextureOffset with { X = lastUV - time * MathF.Max(0, forwardSpeed) };
    }

    /// <summary>A bump, turned by its angle round the line; its rate runs from 0 to 1.</summary>
    readonly record struct Wave(float spd, float size, float angle, float rate);
}
