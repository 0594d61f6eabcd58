/*
 * Slides the platform buttons in and out, and starts a link when one is pressed. OnShowSocialLogin
 * activates the panel and brings the buttons in; a cancel sends them out and then deactivates it.
 * A pressed button leads to _SocialConnect, which hides the buttons, shows objWaiting and hands
 * over to the SocialConnect component. The panel is then closed by _OnSocialCallback, whether the
 * link succeeded, failed or was declined.
 */
namespace Tarnvale.Client.Pages;

// The panel from which a guest account is linked to a platform.
partial class PageSettings
{
    const float OffPanelY = -500;
    const float ButtonGap = 0.2f;
    const float InSeconds = 0.8f;
    const float OutSeconds = 0.4f;

    static readonly float[] SocialPosY2 = [40, -40];
    static readonly float[] SocialPosY3 = [90, 0, -90];

    [Authored]
    SceneObject objSocialLoginPanel,
        objWaiting;

    [Authored]
    Button btnSocailLoginPanel;

    /// <summary>The buttons of the platforms that are offered, from the top down.</summary>
    [Authored]
    SceneObject[] listView;

    public void OnShowSocialLogin()
    {
        objSocialLoginPanel.SetActive(true);
        StartRoutine(_OnShowSocialLogin());
    }

    public void OnCancelSocialLogin() => StartRoutine(CloseLinkPanel());

    public void OnLinkGoogle() => _SocialConnect(SocialType.GooglePlay);

    public void OnLinkApple() => _SocialConnect(SocialType.Apple);

    public void OnLinkGameCenter() => _SocialConnect(SocialType.GameCenter);

    IEnumerator _OnShowSocialLogin()
    {
        btnSocailLoginPanel.Interactable = false;
        foreach (var (index, button) in listView.Index())
        {
            // The offsets depend on how many buttons there are: of three, index 0 goes to 90 and
            // index 2 to -90; of two, they go to 40 and -40. A single button sits at 0.
            float y = listView.Length switch
            {
                2 => SocialPosY2[index],
                3 => SocialPosY3[index],
                _ => 0,
            };
            UITweenPosY.Start(button, y, TWParam.New(InSeconds).Curve(TWCurve.Back).Speed(TWSpeed.Slower));
            yield return Wait.RealSeconds(ButtonGap);
        }
        btnSocailLoginPanel.Interactable = true;
    }

    IEnumerator _OnHideSocialLogin()
    {
        // Stays off after the buttons have left; the next showing turns it on again.
        btnSocailLoginPanel.Interactable = false;
        foreach (var button in Enumerable.Reverse(listView))
        {
            UITweenPosY.Start(button, OffPanelY, TWParam.New(OutSeconds).Curve(TWCurve.Back).Speed(TWSpeed.Faster));
            yield return Wait.RealSeconds(ButtonGap);
        }
        // The last tween has only had ButtonGap of its time, so this lets it finish before a
        // caller deactivates the panel.
        yield return Wait.RealSeconds(OutSeconds);
    }

    IEnumerator CloseLinkPanel()
    {
        yield return _OnHideSocialLogin();
        yield return Wait.RealSeconds(0.35f);
        objSocialLoginPanel.SetActive(false);
    }

    void _SocialConnect(SocialType type)
    {
        StartRoutine(_OnHideSocialLogin());
        objWaiting.SetActive(true);
        // Registered before the runner is set going, so that an early answer is not missed.
        SocialManager.OnSocialCallback.Add(_OnSocialCallback);
        var runner = SceneObject.GetOrAddComponent<SocialConnect>();
        runner.onDeclined = OnLinkDeclined;
        runner.Set(type, showMsgBox: true);
    }

    void OnLinkDeclined()
    {
        // A decline comes through onDeclined, not the event, so the listener is taken off and the
        // panel closed by a direct call.
        SocialManager.OnSocialCallback.Remove(_OnSocialCallback);
        _OnSocialCallback(false);
    }

    void _OnSocialCallback(bool success)
    {
        objWaiting.SetActive(false);
        objSocialLoginPanel.SetActive(false);
    }
}
