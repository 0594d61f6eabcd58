using VirtualQorin;

namespace Tarnvale.Core.Net;

/// <summary>The host of connections that have no screen: it shows nothing and logs the texts of failed answers.</summary>
/// <param name="isLoadTest">The connections are robots', which log less.</param>
public sealed class HeadlessNetHost(bool isLoadTest = false) : INetHost
{
    public bool IsLoadTest => isLoadTest;
    public bool IsRescuing => false;
    public bool IsOverlayWaiting => false;
    public bool IsDisconnectRequested => true;

    public void EndOverlayWait(bool failed) { }

    public void OpenWaitingPage(EEventID request) { }

    public void CloseWaitingPage() { }

    public void ShowError(EEventID answer, VError error, string text) => VirtualLog.Warning(text);

    public void OnGuildShortenFailed(VError error) { }

    public void OnSignInRefused(VError error) { }

    public void OnQuickLoginRefused(VError error) { }

    public void OnConnectionLost() { }
}
