namespace Tarnvale.Engine.Platform;

/// <summary>The machine cannot give the game a window or a drawing context. The message is one line for the player.</summary>
public sealed class HostException(string message) : Exception(message);
