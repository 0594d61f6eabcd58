namespace Tarnvale.Sandbox;

/// <summary>One of the servers in the sandbox's process. Disposing it stops it.</summary>
public interface ISandboxServer : IAsyncDisposable
{
    /// <summary>Ends once the server listens.</summary>
    Task StartAsync();
}
