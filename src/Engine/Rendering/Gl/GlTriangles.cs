/*
 * Owns a vertex array with one vertex and one index buffer, and gives subclasses the steps to fill
 * and draw them. To fill, call BindArray, then Upload, then Feed for each input; to draw, the
 * array must be bound before DrawRange. Indices are 32-bit and form separate triangles.
 */
using Silk.NET.OpenGL;

namespace Tarnvale.Engine.Rendering;

/// <summary>A vertex array with its vertex and index buffers.</summary>
abstract unsafe class GlTriangles : GlResource
{
    readonly uint vertexArray;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;

    protected GlTriangles(GlDevice device)
        : base(device) =>
        (vertexArray, vertexBuffer, indexBuffer) = (Gl.GenVertexArray(), Gl.GenBuffer(), Gl.GenBuffer());

    public override void Delete()
    {
        Gl.DeleteVertexArray(vertexArray);
        Gl.DeleteBuffer(vertexBuffer);
        Gl.DeleteBuffer(indexBuffer);
    }

    protected void BindArray() => Gl.BindVertexArray(vertexArray);

    protected void Upload<T>(ReadOnlySpan<T> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
        where T : unmanaged
    {
        Gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        Gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        // This binding is stored in the current vertex array, so without BindArray first it would
        // change another object's array.
        Gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        Gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
    }

    /// <summary>Stride and offset count floats.</summary>
    protected void Feed(VertexInput input, int size, int stride, int offset)
    {
        Gl.EnableVertexAttribArray((uint)input);
        // The input is tied to the vertex buffer bound at this moment, so Upload comes first.
        // Stride 17 and offset 3 become 68 and 12 bytes.
        Gl.VertexAttribPointer(
            (uint)input,
            size,
            VertexAttribPointerType.Float,
            false,
            (uint)stride * sizeof(float),
            (void*)(offset * sizeof(float))
        );
    }

    /// <summary>
    /// The pointer is a byte offset into the index buffer: index 6 lies at byte 24.
    /// </summary>
    protected void DrawRange(int firstIndex, int count, int instances = 1) =>
        Gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)count,
            DrawElementsType.UnsignedInt,
            (void*)(firstIndex * sizeof(int)),
            (uint)instances
        );
}
