namespace Tarnvale.Client.Pages;

// Linking a guest account to a platform account.
partial class SocialConnect
{
    /// <summary>The player has turned the link down before any sign-in.</summary>
    public Action? onDeclined;

    static string LinkTitle => STR.Get("UI0642");

    static void Tell(string text, Action? onConfirm = null) =>
        PageMgr.AddHighPriorityMsgBox().SetConfirm(LinkTitle, text, onConfirm, important: true);

    IEnumerator _CheckAcceptConnect() => PageMsgBox.Ask(LinkTitle, STR.Get("UI0643", TypeName), Connect, onDeclined);

    IEnumerator _LoginCheckExist()
    {
        _InitReceive();
        SendLinkRequest(VGameClient.Obj);
        yield return Wait.Until(() => receiveACK);
        switch (receiveErr)
        {
            case VError.eFRET_OK:
                Tell(STR.Get("UI0732"), ThisApp.Restart);
                break;
            case VError.eFRET_ACCOUNT_ALREADY_EXIST:
                yield return PageMsgBox.Ask(LinkTitle, STR.Get("UI0733"), _AlreadyAccountExist, _CancelAccountConnect);
                break;
            default:
                backup.Restore();
                Tell(STR.Get("UI0644", TypeName));
                break;
        }
    }

    void SendLinkRequest(VGameClient client)
    {
        switch (type)
        {
            case SocialType.GooglePlay:
                Log.Info("this.type == SocialType.GooglePlay!");
                client.OnGS_GUEST_TO_GOOGLE_REQ(AccountData.loginToken);
                break;
            case SocialType.Apple:
                client.OnGS_GUEST_TO_APPLE_REQ(AccountData.loginUID);
                break;
            case SocialType.GameCenter:
                client.OnGS_GUEST_TO_GAMECENTER_REQ(
                    AccountData.loginUID,
                    AccountData.loginToken,
                    AccountData.loginPublicKeyUrl,
                    AccountData.loginTimeStamp,
                    AccountData.loginSALT
                );
                break;
        }
    }

    void _AlreadyAccountExist()
    {
        SocialManager.favoriteSocialType = type;
        ThisApp.Restart();
    }

    void _CancelAccountConnect()
    {
        Log.Info("_CancelAccountConnect");
        backup.Restore();
        // The sign-out goes by the restored type, so it leaves the platform's service alone; it forgets the favourite
        // type, and the next start asks again how to sign in.
        if (type == SocialType.GooglePlay)
            SocialManager.SignOut();
    }
}
