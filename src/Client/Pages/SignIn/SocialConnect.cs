namespace Tarnvale.Client.Pages;

/// <summary>Runs one sign-in for a page. Its static members hold the last result of a sign-in, a login or a link.</summary>
public sealed partial class SocialConnect : Component
{
    public static bool receiveACK { get; private set; }
    public static VError receiveErr { get; private set; }

    [Authored]
    public SceneObject? objWaiting;

    [Authored]
    public SceneObject? objComplete;

    /// <summary>Whether the run links a guest account, and so asks and answers in boxes.</summary>
    bool showMsgBox;
    SocialType type = SocialType.Unknown;
    SignInBackup backup = null!;

    public bool isConnecting { get; private set; }

    string TypeName => CommonUI.GetSocialTypeStr(type);

    public static void ReceivePacket(VError err) => (receiveACK, receiveErr) = (true, err);

    public static void _InitReceive() => (receiveACK, receiveErr) = (false, VError.eFRET_OK);

    public void Set(SocialType type, bool showMsgBox)
    {
        (this.type, this.showMsgBox) = (type, showMsgBox);
        _InitReceive();
        if (isConnecting)
            return;
        if (showMsgBox)
            StartRoutine(_CheckAcceptConnect());
        else
            Connect();
    }

    void Connect()
    {
        isConnecting = true;
        backup = new();
        StartRoutine(_SocialLogin());
    }

    IEnumerator _SocialLogin()
    {
        yield return null;
        _InitReceive();
        SocialManager.OnSocialCallback.Add(_OnSocialCallback);
        SocialManager.SignIn(type);
    }

    void _OnSocialCallback(bool isSuccess)
    {
        isConnecting = false;
        if (!isSuccess)
        {
            SystemMsg.Add(STR.Get("UI0644", TypeName));
            if (showMsgBox)
                backup.Restore();
            return;
        }
        Page.Obj<PageTitle>()?.OnSignedIn();
        objWaiting?.SetActive(false);
        objComplete?.SetActive(true);
        if (showMsgBox)
            StartRoutine(_LoginCheckExist());
    }
}
