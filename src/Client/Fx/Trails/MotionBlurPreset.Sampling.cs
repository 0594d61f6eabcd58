/*
 * Prepares the meshes that the trail later shows. BuildAll goes through the animation categories
 * and, for those whose clip has a motion blur event, runs BuildPreset, which poses the unit at
 * steps of GAP and freezes one pose a frame through a shared TrailMeshBuilder. The unit's own
 * animation is put back after each pose. The meshes belong to this component, which destroys them
 * when a category is rebuilt or the component goes.
 */
namespace Tarnvale.Client.Fx;

public sealed partial class MotionBlurPreset
{
    /// <summary>Exists only while sampling.</summary>
    TrailMeshBuilder? builder;

    /// <summary>The number of samples that a category's trail needs; 0 when it has none.</summary>
    public static int CalcRequired(UnitAnimator _ani, int _cat, out float start, out float duration)
    {
        (start, duration) = (0, 0);
        if (_ani.anis.ElementAtOrDefault(_cat) is not { clip: not null, eventRunner.events: var events })
            return 0;
        if (events.Find(evt => evt.category == EventCategory.MotionBlur) is not { } blur)
            return 0;
        (start, duration) = (blur.time, blur.Float(0) + FADE_OUT);
        // One sample at the start and one for each whole gap: a blur of 0.31 seconds lasts 0.39
        // with the fade, so 19 gaps and 20 samples.
        return Maths.FloorToInt(duration / GAP) + 1;
    }

    /// <summary>Samples every category that has a trail, one pose a frame.</summary>
    public IEnumerator BuildAll(UnitAnimator _ani)
    {
        var rendering = _ani.action.renderer;
        if (!rendering.smr)
            yield break;
        var (left, right) = (MeshOf(rendering.lWeapon), MeshOf(rendering.rWeapon));
        // Poses are needed even while the unit is out of view, so culling is off until the last
        // category is done.
        _ani.animation.Culling = ClipCulling.Always;
        for (int cat = 0; cat < presets.Length; cat++)
        {
            int count = CalcRequired(_ani, cat, out float start, out _);
            if (count < 1)
                continue;
            // The seams are gathered when the first category with a trail turns up, and serve the
            // later ones too.
            if (builder is null)
            {
                _BuildNeighbors(_ani, left, right);
                yield return null;
            }
            yield return BuildPreset(
                _ani,
                WorldRes.single.motionblurNoise,
                rendering.smr,
                left,
                right,
                cat,
                start,
                count
            );
            yield return null;
        }
        builder = null;
        yield return null;
        _ani.animation.Culling = ClipCulling.WhileVisible;
    }

    public IEnumerator BuildPreset(
        UnitAnimator _ani,
        Texture? noiseTex,
        SkinnedMeshRenderer body,
        MeshRenderer? lWeapon,
        MeshRenderer? rWeapon,
        int _cat,
        float start,
        int cnt
    )
    {
        RemovePreset(_cat);
        if (cnt == 0)
            yield break;
        // The order of body, left weapon, right weapon must match the vertex offsets that
        // _BuildNeighbors counts out.
        MeshRenderer[] pieces = [body, .. new[] { lWeapon, rWeapon }.OfType<MeshRenderer>()];
        // The list is in place before it is filled; StartMotionBlur refuses a category until it
        // has a first sample.
        var samples = presets[_cat] = [];
        startTime[_cat] = start;
        // The unit may go away between two frames, which ends the sampling early.
        for (int i = 0; i < cnt && _ani; i++)
        {
            samples.Add(Sample(_ani, _ani.anis[_cat].clip!.Name, start + i * GAP, pieces));
            yield return null;
        }
        // The covers are made once and shared by all categories. They follow the order of the
        // pieces, as the sub-meshes do.
        if (meshRenderer.Material is null)
            meshRenderer.Materials = [.. pieces.SelectMany(piece => piece.Materials).Select(CoverOf)];

        Material CoverOf(Material? original)
        {
            var shader = WorldRes.single.mblurCoverShader;
            var cover = original is null ? new Material(shader) : new Material(original) { Shader = shader };
            cover.Queue = shader.Queue;
            cover.SetTexture("_NoiseTex", noiseTex);
            return cover;
        }
    }

    public void RemovePreset(int _cat)
    {
        // Clearing after the destruction leaves an empty list, which StartMotionBlur treats as no
        // trail.
        presets[_cat]?.ForEach(mesh => Destroy(mesh));
        presets[_cat]?.Clear();
    }

    protected override void OnDestroyed()
    {
        for (int cat = 0; cat < presets.Length; cat++)
            RemovePreset(cat);
    }

    static MeshRenderer? MeshOf(SceneObject? weapon) =>
        weapon && weapon.GetComponentInChildren<MeshRenderer>(includeInactive: true) is { Mesh: not null } piece
            ? piece
            : null;

    /// <summary>Borrows the unit's animation for one pose, and hands it back as far on as it would have come.</summary>
    Mesh Sample(UnitAnimator unit, string clipName, float time, MeshRenderer[] pieces)
    {
        // What was playing must be read before Pose, which stops all layers.
        var (playing, playingTime) = (unit.aniState, unit.aniState?.Time ?? 0);
        Pose(unit.animation, clipName, time);
        var mesh = (builder ??= new TrailMeshBuilder()).Build(pieces, Transform);
        // A unit that played nothing only has the borrowed clip stopped. Otherwise its clip
        // resumes one frame further on: from 0.5, with a delta of 0.02 and a time scale of 1, at
        // 0.52.
        if (playing is null)
            unit.animation.Stop(clipName);
        else
            Pose(unit.animation, playing.Name, playingTime + Clock.Delta * unit.timeScale);
        return mesh;
    }

    static void Pose(ClipPlayer player, string clipName, float time)
    {
        player.Play(clipName, stopAllLayers: true);
        player[clipName]?.Time = time;
        // Applies the pose at once, since the mesh is built right after this.
        player.Sample();
    }

    void _BuildNeighbors(UnitAnimator _ani, MeshRenderer? _l, MeshRenderer? _r)
    {
        builder = new TrailMeshBuilder();
        // Without records the builder gets no seams and smooths by shared positions instead.
        if (!AssetMgr.obj || AssetMgr.obj.partNeighbor.Length == 0)
            return;
        if (_ani.GetComponentInChildren<SkinnedMeshCombiner>() is { } combiner)
            AddBodySeams(builder, combiner);
        // Weapon vertices follow the body's in the built mesh. With 1000 body and 200 left weapon
        // vertices, the left one's seams start at 1000 and the right one's at 1200.
        int sum = _ani.action.renderer.smr?.Mesh?.VertexCount ?? 0;
        foreach (var weapon in new[] { _l, _r }.OfType<MeshRenderer>())
        {
            // The records are looked up by a lower-case name with the side rewritten, so
            // "Axe(Left)" becomes "axe(mesh_l)".
            string name = weapon.Name.ToLowerInvariant().Replace("(left)", "(mesh_l)").Replace("(right)", "(mesh_r)");
            builder.AddSeams(AssetMgr.obj.GetNeighbor(name), sum);
            sum += weapon.Mesh!.VertexCount;
        }
    }

    static void AddBodySeams(TrailMeshBuilder builder, SkinnedMeshCombiner combiner)
    {
        string? previous = null;
        foreach (var (name, (first, count)) in combiner.loadedParts.Zip(combiner.loadedIndexes))
        {
            // Parts without vertices have no seams, and a name repeated in succession adds its
            // seams only for the first entry.
            if (count == 0 || name == previous)
                continue;
            builder.AddSeams(AssetMgr.obj.GetNeighbor(name), first);
            previous = name;
        }
    }
}
