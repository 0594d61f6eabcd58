using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Platform;

/// <summary>The C library's heap, where the graphics driver and the picture codec keep what they allocate.</summary>
public static partial class NativeHeap
{
    /// <summary>Of play, in seconds between two returns while frames are drawn.</summary>
    const float DrawingSecondsBetweenReturns = 5;

    static bool unavailable = !OperatingSystem.IsLinux();
    static float lastReturn;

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

    /// <summary>
    /// After a frame is drawn, now and then: the driver takes and frees memory for each frame, and what a busy fight
    /// has freed would stay in the heap until the next scene.
    /// </summary>
    internal static void ReturnFreePagesNowAndThen()
    {
        if (Math.Abs(Clock.RealTime - lastReturn) < DrawingSecondsBetweenReturns)
            return;
        lastReturn = Clock.RealTime;
        ReturnFreePages();
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
