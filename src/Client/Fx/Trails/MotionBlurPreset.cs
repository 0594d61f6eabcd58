namespace Tarnvale.Client.Fx;

/// <summary>
/// The smear of a hero's body and weapons during a fast attack. It stands on a child of the unit, and shows meshes
/// that were sampled from the attack's clip when the unit was made.
/// </summary>
public sealed partial class MotionBlurPreset : Component
{
    /// <summary>Seconds between two samples.</summary>
    const float GAP = 0.02f;
    const float FADE_OUT = 0.08f;

    /// <summary>The seconds of movement that make the trail's length.</summary>
    const float TRACE = 0.2f;

    /// <summary>By category: the samples, and the clip time of the first.</summary>
    public readonly List<Mesh>?[] presets = new List<Mesh>?[(int)AniCat.Max];
    readonly float[] startTime = new float[(int)AniCat.Max];

    readonly List<(Vector3 Position, float Time)> tracer = [];
    AniCat catStarted = AniCat.None;
    float stretch;
    float fadeoutTime;
    float endAnimTime;
    int idxPreset;

    public MotionBlurPreset() => Enabled = false;

    UnitAnimator animator => field ??= Transform.Parent!.GetComponent<UnitAnimator>()!;

    MeshRenderer meshRenderer => field ??= SceneObject.GetOrAddComponent<MeshRenderer>();

    /// <summary>Starts the current category's trail, which begins to fade at the given clip time.</summary>
    public void StartMotionBlur(float _endAnimTime)
    {
        if (Enabled || animator.cat == AniCat.None || presets[(int)animator.cat] is not [var first, ..])
            return;
        (catStarted, endAnimTime) = (animator.cat, _endAnimTime);
        (stretch, idxPreset, fadeoutTime) = (0, 0, FADE_OUT);
        (meshRenderer.Mesh, meshRenderer.Enabled) = (first, false);
        tracer.Clear();
        Enabled = true;
    }

    protected override void OnLateFrame()
    {
        if (animator.cat != catStarted || animator.aniState is not { Time: var time })
        {
            Enabled = false;
            return;
        }
        tracer.Add((animator.Transform.LocalPosition, Clock.RealTime));
        if (tracer.Count < 2)
            return;
        meshRenderer.Enabled = true;
        if (time < endAnimTime)
            stretch = TracedDistance();
        else
            fadeoutTime -= Clock.UnscaledDelta;
        ShowSampleAt(time);
        FeedShader(stretch * fadeoutTime / FADE_OUT);
        Enabled = fadeoutTime > 0;
    }

    protected override void OnDisabled() => meshRenderer.Enabled = false;

    float TracedDistance()
    {
        while (tracer.Count >= 3 && tracer[1].Time <= Clock.RealTime - TRACE)
            tracer.RemoveAt(0);
        float share = MathF.Min(1, TRACE / (Clock.RealTime - tracer[0].Time));
        return share * Vector3.Distance(tracer[0].Position, tracer[^1].Position);
    }

    void ShowSampleAt(float time)
    {
        var samples = presets[(int)catStarted]!;
        while (idxPreset < samples.Count - 1 && time > startTime[(int)catStarted] + (idxPreset + 0.5f) * GAP)
            meshRenderer.Mesh = samples[++idxPreset];
    }

    void FeedShader(float length)
    {
        var centre = Transform.Position + Vector3.Up * animator.height / 2;
        var toCamera = Camera.Main is { } camera ? camera.Transform.Position - centre : Vector3.Up;
        var right = Vector3.Cross(toCamera, Transform.Forward).Normalized;
        foreach (var material in meshRenderer.Materials)
        {
            material?.SetVector("_RightDir", new Vector4(right, length));
            material?.SetVector("_CenterPos", new Vector4(centre, 0));
        }
    }
}
