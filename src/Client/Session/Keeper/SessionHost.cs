namespace Tarnvale.Client.Session;

/// <summary>Ties the connections to the screen: the waiting page, the loading overlay and the texts of refusals.</summary>
public sealed class SessionHost : INetHost
{
    public bool IsLoadTest => Robots.activated;
    public bool IsRescuing => Page.Obj<PageNetRescue>() is not null;
    public bool IsOverlayWaiting => SceneChanger.single && SceneChanger.single.waitingPacket;
    public bool IsDisconnectRequested => Net.disconnectFromUser;

    public void EndOverlayWait(bool failed)
    {
        if (SceneChanger.single)
            SceneChanger.single.ReceiveFailedPacket(failed);
    }

    /// <remarks>
    /// A waiting page that fades out awaits nothing: the answer that closed it may send the next request from its
    /// handler, as a guild that takes the player in is asked for at once, and that request waits on a page of its own.
    /// A page that is open, as one that went up before a video, awaits the request from now on.
    /// </remarks>
    public void OpenWaitingPage(EEventID request)
    {
        if (Page.Obj<PageWaiting>() is { IsClosing: false } open)
            open.AwaitServer(request);
        else
            PageMgr.Add<PageWaiting>()?.eventId = request;
    }

    public void CloseWaitingPage() => PageMgr.Remove<PageWaiting>();

    /// <summary>
    /// The coupon page keeps its refusal beside the code, where a passing message would soon be gone. The rescue page
    /// says in its own words why it cannot get back in, and a message at each try would only pass over it.
    /// </summary>
    public void ShowError(EEventID answer, VError error, string text)
    {
        if (answer == EEventID.eGS_COUPON_USE_ACK && Page.Obj<PageCoupon>() is { } coupon)
            coupon.ShowRefusal(error, text);
        else if (answer != EEventID.eGS_RECONNECTION_CHECK_ACK || !PageNetRescue.SaysWhyRefused(error))
            SystemMsg.Add(GuildRefusals.Words(answer, error) ?? FriendRefusals.Words(answer, error) ?? text);
    }

    public void OnGuildShortenFailed(VError error) => Page.Obj<PageGuildShorten>()?.ReceiveError(error);

    public void OnSignInRefused(VError error) => SocialConnect.ReceivePacket(error);

    public void OnQuickLoginRefused(VError error) => Page.Obj<PageNetRescue>()?.QuickLoginRefused(error);

    public void OnConnectionLost() => Net.accidentNet = true;
}
