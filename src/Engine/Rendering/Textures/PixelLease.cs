using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Rendering;

/// <summary>A texture's rows for one reading; disposing it frees the memory that was taken for them.</summary>
internal readonly unsafe ref struct PixelLease(Span<byte> rows, byte* memory)
{
    public Span<byte> Rows { get; } = rows;

    public void Dispose()
    {
        if (memory != null)
            NativeMemory.Free(memory);
    }
}
