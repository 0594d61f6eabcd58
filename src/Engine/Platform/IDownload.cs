namespace Tarnvale.Engine.Platform;

/// <summary>A transfer in the background, which a routine can yield. Disposing it abandons the transfer.</summary>
public interface IDownload : IWaitable, IDisposable
{
    /// <summary>Why it failed; null if it has not.</summary>
    string? Error { get; }

    long ReceivedBytes { get; }

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }
}
