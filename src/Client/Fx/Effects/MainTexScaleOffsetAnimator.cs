/*
 * Sums frame time into a texture offset and a scale phase for each axis, and writes the results to
 * the renderer's own material. OnStarted takes the material's values as the starting point and
 * ties Enabled to visibility. OnFrame advances both axes before it writes.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Scrolls and pulses a renderer's main texture outside any timeline, while the renderer is seen.</summary>
public sealed class MainTexScaleOffsetAnimator : Component
{
    [Authored]
    public Vector2 offsetSpeed;

    /// <summary>Half cycles a second.</summary>
    [Authored]
    public Vector2 scaleSpeed;

    [Authored]
    public Vector2 startScale = Vector2.One;

    [Authored]
    public Vector2 endScale = Vector2.One;

    Renderer? renderer;
    Vector2 offset;
    Vector2 scale;
    Vector2 elapsedScale = Vector2.Zero;

    protected override void OnStarted()
    {
        renderer = GetComponent<Renderer>();
        if (!renderer)
        {
            Destroy(this);
            return;
        }
        (offset, scale) = (renderer.OwnMaterial.MainTextureOffset, renderer.OwnMaterial.MainTextureScale);
        renderer.BecameVisible += () => Enabled = true;
        // Progress is summed from frame deltas, so time spent unseen is not caught up.
        renderer.BecameInvisible += () => Enabled = false;
    }

    protected override void OnFrame()
    {
        if (!renderer)
            return;
        Advance(axis: 0);
        Advance(axis: 1);
        if (offsetSpeed != Vector2.Zero)
            renderer.OwnMaterial.MainTextureOffset = offset;
        if (scaleSpeed != Vector2.Zero)
            renderer.OwnMaterial.MainTextureScale = scale;
    }

    void Advance(int axis)
    {
        // Wraps within one tile: 0.95 moved on by 0.1 gives 0.05.
        if (offsetSpeed[axis] != 0)
            offset[axis] = Maths.Repeat(offset[axis] + Clock.Delta * offsetSpeed[axis], 1);
        // An axis without speed keeps the material's own scale, and its startScale and endScale go
        // unread.
        if (scaleSpeed[axis] == 0)
            return;
        // The phase wraps at 2, which at a speed of 1 takes two seconds.
        elapsedScale[axis] = Maths.Repeat(elapsedScale[axis] + Clock.Delta * scaleSpeed[axis], 2);
        scale[axis] = float.Lerp(startScale[axis], endScale[axis], 0.5f * MathV.RATE_RET(elapsedScale[axis]) + 0.5f);
    }
}
