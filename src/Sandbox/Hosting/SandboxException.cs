namespace Tarnvale.Sandbox;

/// <summary>The sandbox cannot start. The message is one line for the player.</summary>
public sealed class SandboxException(string message) : Exception(message);
