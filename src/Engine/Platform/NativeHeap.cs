using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Platform;

/// <summary>The C library's heap, where the graphics driver and the picture codec keep what they allocate.</summary>
public static partial class NativeHeap
{
    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>
    /// Gives the system back the pages that the heap holds free, such as those of a scene's textures and shaders once
    /// they are deleted; glibc keeps them otherwise. Elsewhere it does nothing.
    /// </summary>
    public static void ReturnFreePages()
    {
        if (unavailable)
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
