namespace Tarnvale.Client.Units;

/// <summary>
/// A copy of a body or weapon that is drawn for a moment of real time: a hit wave, a bright flash or an after-image.
/// </summary>
public sealed class UnitCover : Component
{
    public const float HIT_DURATION = 0.35f;
    const float SnapShotAlpha = 0.4f;
    static readonly Vector3 WaveCentre = new(0, 0.5f, 0);

    public WorldRes.Preset color;

    /// <summary>One for all sub-meshes, so that a cover is one draw call.</summary>
    Material? material;
    Mesh? baked;
    Kind kind;
    float timeStart;
    float duration;
    Vector3 dir;

    enum Kind
    {
        Hit,
        Bright,
        SnapShot,
    }

    /// <summary>Makes a free-standing copy of a renderer in its present pose, which fades and destroys itself.</summary>
    public static void StartSnapShot(MeshRenderer source, WorldRes.Preset color, float duration)
    {
        var image = new SceneObject { Layer = source.SceneObject.Layer };
        image.Transform.Position = source.Transform.Position;
        image.Transform.Rotation = source.Transform.Rotation;
        image.Transform.LocalScale = source.Transform.WorldScale;

        var renderer = image.AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.Materials) = (source.Mesh, source.Materials);
        var cover = image.AddComponent<UnitCover>();
        cover.color = color;
        if (source is SkinnedMeshRenderer body)
            body.Bake(renderer.Mesh = cover.baked = new Mesh("Baked"));
        cover.Begin(Kind.SnapShot, cover.baked ? "mesh(Cover Snapshot)" : "mesh(Cover Object Snapshot)", duration);
    }

    public void StartHit(Vector3 _dir)
    {
        dir = _dir;
        Begin(Kind.Hit, "mesh(CoverHit)", HIT_DURATION);
    }

    public void StartBright(float _duration) => Begin(Kind.Bright, "mesh(CoverBright)", _duration);

    /// <summary>Dresses a new cover for its kind of flash ahead of the first, with every value that a flash sets, and hides it.</summary>
    public void Prepare(bool forHits)
    {
        if (forHits)
            StartHit(Vector3.Zero);
        else
            StartBright(0);
        SceneObject.SetActive(false);
    }

    protected override void OnLateFrame()
    {
        float rate = duration > 0 ? MathF.Min(1, (Clock.RealTime - timeStart) / duration) : 1;
        Paint(rate);
        if (rate < 1)
            return;
        if (kind == Kind.SnapShot)
            Destroy(SceneObject);
        else
            SceneObject.SetActive(false);
    }

    protected override void OnDestroyed() => DestroyNow(baked);

    void Begin(Kind newKind, string name, float seconds)
    {
        (kind, Name, timeStart, duration) = (newKind, name, Clock.RealTime, seconds);
        if (GetComponent<MeshRenderer>() is not { Materials.Length: > 0 } renderer)
        {
            Log.Error("Please Check To MeshRender");
            return;
        }

        material ??= Dress(renderer);
        material.MainTexture =
            kind == Kind.Hit ? WorldRes.single.GetHitTex(color) : WorldRes.single.GetBrightTex(color);
        renderer.Enabled = true;
        Paint(0);
        SceneObject.SetActive(true);
    }

    Material Dress(MeshRenderer renderer)
    {
        var own = new Material(kind == Kind.Hit ? WorldRes.single.hitCoverShader : WorldRes.single.brightCoverShader);
        renderer.Materials = [.. Enumerable.Repeat(own, renderer.Materials.Length)];
        renderer.CastsShadows = false;
        return own;
    }

    void Paint(float rate)
    {
        if (kind != Kind.Hit)
        {
            material?.Color = Color.White.WithAlpha((kind == Kind.SnapShot ? SnapShotAlpha : 1) * (1 - rate));
            return;
        }
        float front = 1.2f * MathV.RATE_DEC(rate);
        float width = 2 - 1.7f * rate;
        material?.SetVector("_Center", new Vector4(Transform.TransformPoint(WaveCentre), front - width));
        material?.SetVector("_Dir", new Vector4(dir, width));
    }
}
