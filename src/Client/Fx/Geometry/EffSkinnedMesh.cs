/*
 * Draws a model whose renderers all share one material copy, and poses it from a value instead of
 * playing it. OnCreated fills in what was not authored, and reads the shared material before
 * OnEnabled replaces the renderers' own. Each switching on makes a new copy through ShareCopyOf.
 */
namespace Tarnvale.Client.Fx;

/// <summary>An effect's part that is a posed model. Its first value is the place in its clip, from 0 to 1.</summary>
public sealed class EffSkinnedMesh : EffectGeometry, IOutlined
{
    /// <summary>All those on and below the object by default.</summary>
    [Authored]
    public Renderer[] renderers = [];

    [Authored]
    public ClipPlayer? animation;

    [Authored]
    public bool showBoneGizmos = true;

    public void DrawOutline(ILineCanvas lines)
    {
        if (showBoneGizmos)
            lines.Skeleton(Transform);
    }

    protected override Renderer? FindRenderer() => GetComponentInChildren<Renderer>(includeInactive: true);

    protected override void OnCreated()
    {
        animation ??= GetComponentInChildren<ClipPlayer>();
        sharedMaterial ??= renderer?.Material;
        if (renderers.Length == 0)
            renderers = GetComponentsInChildren<Renderer>(includeInactive: true);
    }

    /// <summary>
    /// Replaces the base's steps, so useCustomTexture is not read here.
    /// </summary>
    protected override void OnEnabled()
    {
        if (sharedMaterial)
            ShareCopyOf(sharedMaterial);
        GetComponent<AlphaAnimator>()?.alwaysVisible = true;
    }

    protected override void _SetValueA(float value)
    {
        if (animation is not { Clip: { } clip } || animation[clip.Name] is not { } state)
            return;
        // The speed of 0 below keeps the clip from moving on between values: 0.25 holds the pose a
        // quarter of the way through.
        if (!animation.IsAnyPlaying)
            animation.Play();
        (state.Speed, state.NormalizedTime) = (0, value);
        animation.Sample();
    }

    void ShareCopyOf(Material original)
    {
        // Starting from the original each time keeps additionalQueue from adding up over repeated
        // switching on.
        var copy = new Material(original) { Name = original.Name + " (Instance)" };
        foreach (var piece in renderers)
            piece.Materials = [.. Enumerable.Repeat(copy, piece.Materials.Length)];
        Prepare(copy);
    }
}
