namespace Tarnvale.Core.Net;

/// <summary>A body ended early or holds what no writer produces. The connection that it came over is closed.</summary>
public sealed class MalformedBodyException(string message) : ArgumentOutOfRangeException(null, message);
