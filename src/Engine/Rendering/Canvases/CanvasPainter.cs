namespace Tarnvale.Engine.Rendering;

/// <summary>Takes what a canvas wants drawn, in order.</summary>
public sealed class CanvasPainter
{
    readonly GlDevice device;
    ViewState view;

    internal CanvasPainter(GlDevice device) => this.device = device;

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
                Wrap = TextureWrap.Clamp,
            }
        );

    /// <summary>Draws particles, a trail or a mesh at this place in the canvas's order.</summary>
    /// <param name="scissor">In pixels from the lower left of the picture.</param>
    public void Draw(Renderer renderer, Rect? scissor = null)
    {
        for (int slot = 0; slot < renderer.Materials.Length; slot++)
        {
            if (DrawCall.Describe(renderer, slot, view.Viewpoint, out var call))
                device.Draw(view, call with { Scissor = scissor });
        }
    }

    internal void Paint(ICanvasSource canvas, in ViewState view)
    {
        this.view = view;
        canvas.Paint(this);
    }
}
