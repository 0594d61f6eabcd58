/*
 * Gives the graphic its own copy of its material at start, so that others sharing the material
 * keep their look, and writes a repeating offset to the copy each frame. The copy is destroyed
 * with the component.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Sweeps a band of light across a graphic that has the shader "Kestrano/FlowGlow".</summary>
public sealed class FlowGlow : Component
{
    const float Cycle = 1.6f;

    [Authored]
    public float speed = 1;

    [Authored]
    public float bright = 1;

    Material? material;
    float flow;

    protected override void OnStarted()
    {
        if (GetComponent<Graphic>() is { Material: { } shared } graphic)
            graphic.Material = material = new Material(shared);
    }

    protected override void OnFrame()
    {
        flow = Maths.Repeat(flow + Clock.UnscaledDelta * speed, Cycle);
        // The first two values stay opposite: 0.8 and -0.8 at flow 0, both 0 at flow 0.8.
        material?.SetVector("_Flow", new Vector4(Cycle / 2 - flow, flow - Cycle / 2, bright, 1));
    }

    protected override void OnDestroyed() => Destroy(material);
}
