namespace Tarnvale.Engine.Rendering;

/// <summary>Takes what a canvas wants drawn, in order.</summary>
public sealed class CanvasPainter
{
    readonly GlDevice device;
    ViewState view;

    internal CanvasPainter(GlDevice device) => this.device = device;

    /// <summary>From the world to clip space in the picture being drawn.</summary>
    public Matrix4x4 ViewProjection => view.ViewProjection;

    public Vector2 TargetSize => view.Target.Size;

    public void Draw(in CanvasBatch batch) =>
        device.Draw(
            view,
            new DrawCall
            {
                Material = batch.Material,
                Geometry = batch.Geometry,
                FirstIndex = batch.FirstIndex,
                IndexCount = batch.IndexCount,
                Matrix = batch.Matrix,
                Texture = batch.Texture,
                SecondTexture = batch.SecondTexture,
                Wrap = TextureWrap.Clamp,
                Clip = new Clip(batch.Scissor, batch.Stencil, batch.StencilDepth),
            }
        );

    /// <summary>Draws particles, a trail or a mesh at this place in the canvas's order.</summary>
    public void Draw(Renderer renderer, Rect? scissor = null, int stencilDepth = 0)
    {
        for (int slot = 0; slot < renderer.Materials.Length; slot++)
        {
            if (DrawCall.Describe(renderer, slot, view.Viewpoint, out var call))
                device.Draw(view, call with { Clip = new Clip(scissor, StencilUse.Test, stencilDepth) });
        }
    }

    internal void Paint(ICanvasSource canvas, in ViewState view)
    {
        this.view = view;
        canvas.Paint(this);
    }
}
