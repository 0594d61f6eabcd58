namespace Tarnvale.Core.Room;

/// <summary>How a room output or a client's input is delivered.</summary>
public enum SendHow
{
    /// <summary>Not sent at all.</summary>
    None = -1,
    UDP,
    TCP,

    /// <summary>Reliably and to every client of the room, however far its unit is.</summary>
    TCP_IgnoreDistance,
}
