using System.Runtime.InteropServices;
using System.Text;
using static Tarnvale.Driver.X11;

namespace Tarnvale.Driver;

/// <summary>
/// The windows of a display by their titles, read as the desktop reads them, in UTF-8: a message box of the desktop's
/// own gives its title in no other form.
/// </summary>
static class WindowList
{
    const int MostTitleWords = 256;

    /// <summary>The first window straight under the root that has that title, or null.</summary>
    public static nint? Find(string displayName, string title)
    {
        var display = Open(displayName);
        try
        {
            var (name, utf8) = (XInternAtom(display, "_NET_WM_NAME", 0), XInternAtom(display, "UTF8_STRING", 0));
            _ = XQueryTree(display, XDefaultRootWindow(display), out _, out _, out var children, out uint count);
            try
            {
                for (int i = 0; i < count; i++)
                {
                    var window = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                    if (TitleOf(display, window, name, utf8) == title)
                        return window;
                }
                return null;
            }
            finally
            {
                if (children != 0)
                    _ = XFree(children);
            }
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    static string? TitleOf(nint display, nint window, nint name, nint utf8)
    {
        if (
            XGetWindowProperty(
                display,
                window,
                name,
                0,
                MostTitleWords,
                0,
                utf8,
                out _,
                out _,
                out var length,
                out _,
                out var text
            ) != 0
            || text == 0
        )
            return null;
        try
        {
            var bytes = new byte[(int)length];
            Marshal.Copy(text, bytes, 0, bytes.Length);
            return Encoding.UTF8.GetString(bytes);
        }
        finally
        {
            _ = XFree(text);
        }
    }
}
