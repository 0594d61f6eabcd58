namespace Tarnvale.Core.Net;

/// <summary>What a connection needs of the application around it. Called on the main thread unless noted.</summary>
public interface INetHost
{
    /// <summary>Robots are driving the connections: nothing is shown, and less is logged. Read on any thread.</summary>
    bool IsLoadTest { get; }

    /// <summary>The connection-rescue page exists.</summary>
    bool IsRescuing { get; }

    /// <summary>The loading overlay exists and waits for an answer.</summary>
    bool IsOverlayWaiting { get; }

    /// <summary>The session itself is connecting or disconnecting, so a close is no accident. Read on any thread.</summary>
    bool IsDisconnectRequested { get; }

    void EndOverlayWait(bool failed);

    /// <summary>Opens the modal waiting page for that request, unless one is open.</summary>
    void OpenWaitingPage(EEventID request);

    /// <summary>Closes the waiting page, if one is open.</summary>
    void CloseWaitingPage();

    /// <summary>
    /// Shows the text of a failed answer: on the page that waits for that answer, or as a system message. A page may
    /// word the code for what it asked in place of the code's own text.
    /// </summary>
    void ShowError(EEventID answer, VError error, string text);

    /// <summary>Tells the guild's time-reduction page, if it is open, that its request failed.</summary>
    void OnGuildShortenFailed(VError error);

    /// <summary>Tells whoever waits for a login, or for a guest account to be linked, that the request failed.</summary>
    void OnSignInRefused(VError error);

    /// <summary>Tells the connection rescue why the server turned its quick login away.</summary>
    void OnQuickLoginRefused(VError error);

    /// <summary>A connection was lost by accident. Called on any thread.</summary>
    void OnConnectionLost();
}
