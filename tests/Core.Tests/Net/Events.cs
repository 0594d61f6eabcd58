/*
 * Builds events whose body is a result code followed by an int, successful unless told otherwise.
 */
using Kestrano;

namespace Tarnvale.Core.Tests.Net;

/// <summary>Events for the transport's tests.</summary>
internal static class Events
{
    public static VEvent With(EEventID id, int value, VError result = VError.eFRET_OK)
    {
        var evt = new VEvent(id);
        evt.Write(result).Put(value);
        return evt;
    }
}
