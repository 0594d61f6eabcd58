using static Tarnvale.Driver.X11;

namespace Tarnvale.Driver;

/// <summary>Sends a window the message that a window manager sends when its close button is clicked.</summary>
static class CloseButton
{
    const int ClientMessage = 33;

    public static void Press(string displayName, nint window)
    {
        var display = Open(displayName);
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
}
