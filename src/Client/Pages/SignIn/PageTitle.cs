/*
 * Takes the player from sign-in to the character scene. The background routine calls
 * _CheckSocialLogined, which signs in with the remembered type or, if that is Unknown, shows the
 * choice of platforms. SelectSocial leads from a choice to the same _WaitReceiveLogin, and an
 * error there brings the choice back. Login then loads the next scene and connects to the game
 * server; OnLoginFailed decides what to show if that fails. loginShow and tryLogin hold the state
 * between these steps.
 */
namespace Tarnvale.Client.Pages;

/// <summary>The title scene's root page: it signs the player in, and then offers the login.</summary>
public sealed partial class PageTitle : PageMgr
{
    public sealed class SocialBtn
    {
        public SocialType type;

        [Authored]
        public SceneObject obj;
    }

    const float FirstChoiceHeight = 95;
    const float FurtherChoiceHeight = 75;
    const float ChoiceDelay = 0.75f;
    const float SignInDelay = 1;

    [Authored]
    UITweenGroup loginShowHide;

    [Authored]
    UITweenGroup socialShowHide;

    [Authored]
    List<SocialBtn> socialBtns = [];

    [Authored]
    UIRect rtLoginSelectPanel;

    [Authored]
    SceneObject waiting;

    [Authored]
    SceneObject effect;

    [Authored]
    Text desc;

    [Authored]
    SocialConnect socialConnect;

    /// <summary>For development: the login id to use in place of the sign-in's.</summary>
    [Authored]
    string loginUidForDev = "";

    bool loginShow;
    /// <summary>
    /// Set while a login is under way, so that a second press does nothing; OnLoginFailed clears
    /// it.
    /// </summary>
    bool tryLogin;

    public void SelectSocial(int nType)
    {
        var type = (SocialType)nType;
        void SignIn() => StartRoutine(_WaitReceiveLogin(type, isclick: true));

        // A guest must confirm first; the other types sign in directly.
        if (type == SocialType.Guest)
            AddHighPriorityMsgBox().SetYesNo(STR.Get("TEXT_NOTICE"), STR.Get("UI0703"), SignIn);
        else
            SignIn();
    }

    public void RestartSocialLogin() => _CheckSocialLogined();

    public void Login()
    {
        if (tryLogin || SceneChanger.single)
            return;
        ShowLogin(false);
        tryLogin = true;
        GamePlayInfo.Reset();
        // Clears the last answer before a new one can arrive, as OnLoginFailed goes by receiveErr.
        SocialConnect._InitReceive();
        SceneChanger.LoadScene("SelectCharacter", waitPacket: true, OnLoginFailed);
        if (loginUidForDev != "")
            AccountData.loginUID = loginUidForDev;
        Net.single.ConnectGameClient();
    }

    public void OnSignedIn()
    {
        // ShowLogin ignores a call that changes nothing, so hiding first makes the show tween play
        // again even if the login was already shown.
        ShowLogin(false);
        ShowLogin(true);
        effect.SetActive(true);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        ThisApp.Start();
        SocialManager.Init();
        Clock.FrameCap = ThisApp.FPS_NORMAL;
        RemainTime.Set(RemainTime.EType.eRepeat_VersionCheck, RemainTime.REPEAT_VERSION_SEC);
        BeginAnimation();
        if (SceneChanger.single)
            SceneChanger.single.CompleteProgress();
        desc.Value = $"{ClientSettings.RightsNotice} v{VersionFile.AppVersion} {ApkUpdater.storeShortName}";
    }

    void _CheckSocialLogined()
    {
        var favorite = SocialManager.favoriteSocialType;
        Log.Info("Check Social Logined Type :" + favorite);
        StartRoutine(favorite == SocialType.Unknown ? _ShowSocial() : _WaitReceiveLogin(favorite, isclick: false));
    }

    IEnumerator _ShowSocial()
    {
        ArrangeChoices();
        ShowLogin(false);
        yield return Wait.RealSeconds(ChoiceDelay);
        socialShowHide.StartTween(TWTag.TagA);
        waiting.SetActive(false);
    }

    void ArrangeChoices()
    {
        foreach (var choice in socialBtns)
            choice.obj.SetActive(SocialManager.hasSocialTypeFlag(SocialManager.enableSocialTypeFlag, choice.type));
        int offered = socialBtns.Count(choice => choice.obj.ActiveSelf);
        // The first choice takes 95 and each further one 75: three choices give 95 + 75 * 2 = 245.
        // The panel's y is half of that, 122.5, so it moves up as it grows.
        float height = FirstChoiceHeight + FurtherChoiceHeight * (offered - 1);
        rtLoginSelectPanel.Height = height;
        rtLoginSelectPanel.AnchoredPosition = new(0, height / 2);
    }

    IEnumerator _WaitReceiveLogin(SocialType type, bool isclick)
    {
        // Closes a message box that is still open from before, so that it does not stay over the
        // sign-in.
        Remove<PageMsgBox>();
        if (isclick)
            socialShowHide.StartTween(TWTag.TagB);
        yield return Wait.RealSeconds(SignInDelay);
        ShowLogin(true);
        socialConnect.Set(type, showMsgBox: false);
        waiting.SetActive(true);
        yield return Wait.While(() => socialConnect.isConnecting);
        // Success needs nothing more here; any other result returns the player to the choice of
        // platforms.
        if (SocialConnect.receiveErr != VError.eFRET_OK)
            yield return _ShowSocial();
    }

    void OnLoginFailed()
    {
        Log.Info("OnLoginFailed");
        tryLogin = false;
        // Login hid the login controls, so if they are showing again something else has already
        // brought them back.
        if (loginShow)
            return;
        // Only a failed verification discards the sign-in. After any other error the login is
        // offered again with the same account, so the player can simply retry.
        if (SocialConnect.receiveErr != VError.eFRET_LOING_VERIFY_FAIELD)
        {
            ShowLogin(true);
            return;
        }
        socialConnect.objComplete?.SetActive(false);
        // With the favourite type forgotten, the player has to choose how to sign in again.
        SocialManager.ClearFavoriteSocialType();
        ArrangeChoices();
        socialShowHide.StartTween(TWTag.TagA);
    }

    void ShowLogin(bool show)
    {
        // Keeps a repeated call from restarting the tween.
        if (loginShow == show)
            return;
        loginShow = show;
        loginShowHide.StartTween(show ? TWTag.TagA : TWTag.TagB);
    }
}
