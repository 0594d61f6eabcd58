/*
 * Picks its shader on enabling and draws each image through one material, which it feeds a stepped
 * time and the density. If the shader cannot be found, it logs an error and disables itself.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Makes its camera's picture look like old footage.</summary>
public sealed class OldTV : ImageEffect
{
    const float NoiseStepsPerSecond = 15;
    const float CycleSeconds = 100;

    /// <summary>Takes effect when the filter is next enabled.</summary>
    [Authored]
    public bool colorized;

    [Authored]
    public float density = 1;

    /// <summary>
    /// Starting at -1 makes the first image count as a new frame.
    /// </summary>
    int lastFrame = -1;
    float lastDensity = -1;
    float elapsed = 1;

    public Material? material { get; private set; }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (Shader.TryFind(colorized ? "Kestrano/OldTV (Color)" : "Kestrano/OldTV") is { } shader)
        {
            (material ??= new Material(shader)).Shader = shader;
            return;
        }
        Log.Error("Can not found Shader OldTV");
        (material, Enabled) = (null, false);
    }

    protected override void OnImage(RenderTexture source, RenderTexture destination)
    {
        if (material is null)
            return;
        // Time moves once a frame, even if several images are drawn in it.
        if (lastFrame != Clock.FrameCount)
        {
            lastFrame = Clock.FrameCount;
            elapsed = Maths.Repeat(elapsed + Clock.UnscaledDelta, CycleSeconds);
            // The cast makes the time jump in whole steps: 1.1 seconds gives 16.5, so 16. The wrap
            // at 100 seconds keeps it below 1500.
            material.SetFloat("_TimeX", (int)(elapsed * NoiseStepsPerSecond));
        }
        if (density != lastDensity)
            material.SetFloat("_Density", lastDensity = density);
        Graphics.Blit(source, destination, material);
    }
}
