/*
 * Fits the account section to SocialManager.favoriteSocialType and carries out the logout.
 * _UpdateLoginLink, called when the settings page starts, switches the objects for each type and
 * writes the login text. OnLogOut asks first, and only a yes starts the LogOut routine.
 */
namespace Tarnvale.Client.Pages;

// How the player is signed in, and the logout.
partial class PageSettings
{
    [Authored]
    SceneObject objGuestLink,
        objAlreadyLink,
        objGoogleLogin,
        objAppleLogin,
        objGameCenterLogin,
        objLogOut;

    [Authored]
    Text txtLogin;

    public void OnLogOut() =>
        PageMgr.AddHighPriorityMsgBox().SetYesNo(STR.Get("UI0648"), STR.Get("UI0651"), () => StartRoutine(LogOut()));

    static IEnumerator LogOut()
    {
        SocialManager.SignOut();
        PageMgr.Add<PageWaiting>();
        // The restart waits until UserLogined turns false, so that the game does not start again
        // with the old user still signed in. The waiting page is up meanwhile.
        yield return Wait.While(() => SocialManager.UserLogined);
        ThisApp.Restart();
    }

    static string NameOf(SocialType type) =>
        type switch
        {
            SocialType.GooglePlay => STR.Get("TEXT_GOOGLEPLAY"),
            SocialType.Apple or SocialType.GameCenter => STR.Get("TEXT_APPLE"),
            _ => "",
        };

    void _UpdateLoginLink()
    {
        var type = SocialManager.favoriteSocialType;
        Log.Info("_UpdateLoginLink() socialType: " + type);
        objGoogleLogin.SetActive(type == SocialType.GooglePlay);
        objAppleLogin.SetActive(type == SocialType.Apple);
        objGameCenterLogin.SetActive(type == SocialType.GameCenter);
        objGuestLink.SetActive(type == SocialType.Guest);
        objAlreadyLink.SetActive(type != SocialType.Guest);
        // A Game Center account counts as linked but gets no logout button.
        objLogOut.SetActive(type is not (SocialType.Guest or SocialType.GameCenter));
        // A guest has no platform to name, so txtLogin is left untouched.
        if (type == SocialType.Guest)
            return;
        if (SocialManager.UserLogined)
        {
            txtLogin.Value = STR.Get("UI0650", "SERVER " + AccountData.selectedServer, NameOf(type));
            return;
        }
        CommonUI.SetAllEnable(false, objGoogleLogin.Transform);
        txtLogin.Value = STR.Get("UI0649", NameOf(SocialType.GooglePlay));
    }
}
