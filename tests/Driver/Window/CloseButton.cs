using System.Runtime.InteropServices;

namespace Tarnvale.Driver;

/// <summary>Sends a window the message that a window manager sends when its close button is clicked.</summary>
static class CloseButton
{
    const string Library = "libX11.so.6";
    const int ClientMessage = 33;

    public static void Press(string displayName, nint window)
    {
        var display = XOpenDisplay(displayName);
        if (display == 0)
            throw new StepFailure($"The display {displayName} cannot be opened.");
        var (protocols, delete) = (
            XInternAtom(display, "WM_PROTOCOLS", 0),
            XInternAtom(display, "WM_DELETE_WINDOW", 0)
        );

        // An event is 24 words. This kind has: type, serial, sent, display, window, message type, format, data.
        var message = new nint[24];
        (message[0], message[4], message[5], message[6], message[7]) = (ClientMessage, window, protocols, 32, delete);
        _ = XSendEvent(display, window, 0, 0, message);
        _ = XCloseDisplay(display);
    }

    [DllImport(Library, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern nint XOpenDisplay(string name);

    [DllImport(Library, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(Library)]
    static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(Library)]
    static extern int XCloseDisplay(nint display);
}
