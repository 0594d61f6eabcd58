/*
 * Turns each call that a connection makes on its host into one short line of text in a queue, so
 * that a test can check what was asked and in which order. The flags are plain settable values
 * that no call here changes.
 */
using System.Collections.Concurrent;
using Kestrano;
using Tarnvale.Core.Net;

namespace Tarnvale.Core.Tests.Net;

/// <summary>Notes what a connection asks of the application.</summary>
internal sealed class RecordingHost : INetHost
{
    public ConcurrentQueue<string> Calls { get; } = [];
    public bool IsLoadTest { get; set; }
    public bool IsRescuing { get; set; }
    public bool IsOverlayWaiting { get; set; }
    public bool IsDisconnectRequested { get; set; }

    public void EndOverlayWait(bool failed) => Calls.Enqueue(failed ? "overlay failed" : "overlay done");

    public void OpenWaitingPage(EEventID request) => Calls.Enqueue($"wait {request}");

    public void CloseWaitingPage() => Calls.Enqueue("end wait");

    /// <summary>
    /// Keeps the text alone, so two refusals with different errors but the same text leave equal
    /// lines.
    /// </summary>
    public void ShowError(EEventID answer, VError error, string text) => Calls.Enqueue($"show {text}");

    public void OnGuildShortenFailed(VError error) => Calls.Enqueue($"shorten {error}");

    public void OnSignInRefused(VError error) => Calls.Enqueue($"link {error}");

    public void OnQuickLoginRefused(VError error) => Calls.Enqueue($"quick login {error}");

    public void OnConnectionLost() => Calls.Enqueue("lost");
}
