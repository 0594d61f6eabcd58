/*
 * Draws a range of a geometry's triangles, copying them to the graphics card only when they have
 * changed. Draw finds or makes the copy kept on the geometry, and binds its vertex array before
 * Refill, which records the layout in that array.
 */
using Silk.NET.OpenGL;

namespace Tarnvale.Engine.Rendering;

/// <summary>The copy of a geometry on the graphics card.</summary>
sealed class GlGeometry(GlDevice device) : GlTriangles(device)
{
    const int Stride = 17;

    public static void Draw(GlDevice device, Geometry geometry, int firstIndex, int count)
    {
        if (geometry.Uploaded is not { IsAlive: true } uploaded)
        {
            geometry.Uploaded = uploaded = new GlGeometry(device);
            // A new copy has empty buffers, so it must be filled even when the geometry itself is
            // unchanged.
            geometry.Changed = true;
        }
        uploaded.BindArray();
        if (geometry.Changed)
            uploaded.Refill(geometry);
        uploaded.DrawRange(firstIndex, count);
    }

    void Refill(Geometry geometry)
    {
        Upload(geometry.Vertices, geometry.Indices, BufferUsageARB.DynamicDraw);
        Feed(VertexInput.Position, 3, Stride, 0);
        Feed(VertexInput.Color, 4, Stride, 3);
        Feed(VertexInput.Uv, 2, Stride, 7);
        Feed(VertexInput.Extra, 4, Stride, 9);
        Feed(VertexInput.Extra2, 4, Stride, 13);
        geometry.Changed = false;
    }
}
