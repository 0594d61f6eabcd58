/*
 * Binds the Xlib functions used to find a window by its title and to send it an event. Open is the
 * way in: it turns a failed connection into a StepFailure, and the handle it returns goes into the
 * other calls until XCloseDisplay. Handles, atoms and C longs are all passed as nint, which has
 * their size on 64-bit Linux.
 */
using System.Runtime.InteropServices;

namespace Tarnvale.Driver;

/// <summary>The calls of the X client library that the window check makes.</summary>
static class X11
{
    const string Library = "libX11.so.6";

    /// <summary>A connection to the display, which the caller closes with <see cref="XCloseDisplay"/>.</summary>
    public static nint Open(string displayName) =>
        XOpenDisplay(displayName) is not 0 and var display
            ? display
            : throw new StepFailure($"The display {displayName} cannot be opened.");

    [DllImport(Library, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern nint XOpenDisplay(string name);

    [DllImport(Library, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    public static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    /// <summary>
    /// The message stands for an XEvent, a union padded to 24 longs, so the array must be at least
    /// that long.
    /// </summary>
    [DllImport(Library)]
    public static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(Library)]
    public static extern nint XDefaultRootWindow(nint display);

    /// <summary>
    /// Xlib allocates the children array, which the caller releases with XFree; it is null when
    /// there are none.
    /// </summary>
    [DllImport(Library)]
    public static extern int XQueryTree(
        nint display,
        nint window,
        out nint root,
        out nint parent,
        out nint children,
        out uint count
    );

    /// <summary>
    /// Zero means success. Offset and length count 32-bit units, so a length of 256 reads at most
    /// 1024 bytes; the value is released with XFree.
    /// </summary>
    [DllImport(Library)]
    public static extern int XGetWindowProperty(
        nint display,
        nint window,
        nint property,
        nint offset,
        nint length,
        int delete,
        nint type,
        out nint actualType,
        out int actualFormat,
        out nint items,
        out nint bytesAfter,
        out nint value
    );

    [DllImport(Library)]
    public static extern int XFree(nint data);

    [DllImport(Library)]
    public static extern int XCloseDisplay(nint display);
}
