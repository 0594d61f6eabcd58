/*
 * Runs the sign-in and the linking of a guest account against a scripted platform that answers at
 * once. SocialManager and AccountData keep their state for the whole program, so the constructor
 * first installs the platform, clears the callbacks and signs in as a guest. SocialConnect then
 * tries to link that guest to another account. AssertStillGuest checks that a link that fails, is
 * refused or is cancelled leaves the guest's identity in place.
 */
namespace Tarnvale.Client.Tests;

public sealed class SignInTests : AppTest
{
    readonly ScriptedPlatform platform = new();

    public SignInTests()
    {
        // The platform is set before the first sign-in, so that the sign-ins go through the
        // script. Clearing the callbacks keeps listeners of earlier tests from being called.
        SocialManager.Platform = platform;
        SocialManager.OnSocialCallback.Clear();
        SocialManager.SignIn(SocialType.Guest);
        SocialConnect._InitReceive();
    }

    static PageMsgBox Box => Page.Obj<PageMsgBox>()!;

    [Theory]
    [InlineData(SocialType.Facebook, SocialManager.State.Failed)]
    [InlineData((SocialType)77, SocialManager.State.Failed)]
    // The platform's service answered, so its state reads as connected, though it gave no user to sign in with.
    [InlineData(SocialType.GooglePlay, SocialManager.State.Connected)]
    public void ASignInThatYieldsNoUserFailsOnce(SocialType type, SocialManager.State state)
    {
        platform.HasUser = false;
        List<bool> results = [];
        SocialManager.OnSocialCallback.Add(results.Add);
        SocialManager.SignIn(type);
        // The second attempt must add no second result, so the list holds a single false. The
        // favourite type, which was the guest's until then, becomes unknown.
        SocialManager.SignIn(type);

        Assert.Equal([false], results);
        Assert.Equal(state, SocialManager.STATE);
        Assert.Equal(SocialType.Unknown, SocialManager.favoriteSocialType);
        Assert.Equal(VError.eFRET_FAILED, SocialConnect.receiveErr);
    }

    [Fact]
    public void AppleReusesItsStoredTokenUntilTheSignOut()
    {
        SocialManager.SignIn(SocialType.Apple);
        // The token is wiped in memory only. The second sign-in has to bring it back from the
        // store, which the count of one Apple login proves.
        AccountData.loginToken = "";
        SocialManager.SignIn(SocialType.Apple);
        Assert.Equal((1, "apple-token"), (platform.AppleLogins, AccountData.loginToken));

        // Signing out must remove both the secret token and the stored user ID, or a later sign-in
        // could reuse them.
        SocialManager.SignOut();
        Assert.Null(Secrets.Get(SocialManager.APPLE_USER_ID_TOKEN));
        Assert.False(Preferences.Has(SocialManager.APPLE_USER_ID_KEY));
    }

    [Fact]
    public void ALinkWhoseSignInFailsLeavesTheGuestSignedIn()
    {
        platform.HasUser = false;
        AgreeToLink();
        AssertStillGuest();
    }

    [Theory]
    // Turning down the account that the platform already holds forgets the favourite type, so that the next start asks
    // how to sign in; the platform's own sign-in is left as it is.
    [InlineData(VError.eFRET_ACCOUNT_ALREADY_EXIST, SocialType.Unknown)]
    [InlineData(VError.eFRET_FAILED, SocialType.Guest)]
    public void ALinkThatIsRefusedOrCancelledLeavesTheGuestSignedIn(VError answer, SocialType favourite)
    {
        AgreeToLink();
        // By now the link has put the platform's token in place of the guest's empty one, so the
        // last check proves that it was taken back.
        Assert.Equal("token", AccountData.loginToken);
        SocialConnect.ReceivePacket(answer);
        Pass(1);
        Box.ClosePage();
        Pass(1);

        AssertStillGuest(favourite);
        Assert.NotNull(platform.LocalUser);
    }

    /// <summary>
    /// A guest is known by the guest ID together with an empty token; the three values are compared
    /// as one so that a failure shows them all.
    /// </summary>
    static void AssertStillGuest(SocialType favourite = SocialType.Guest) =>
        Assert.Equal(
            (favourite, SocialManager.GuestID, ""),
            (SocialManager.favoriteSocialType, AccountData.loginUID, AccountData.loginToken)
        );

    void AgreeToLink()
    {
        // The box needs a moment to open before its button can be tapped, and the link another to
        // go through the platform afterwards.
        root.SceneObject.AddComponent<SocialConnect>().Set(SocialType.GooglePlay, showMsgBox: true);
        Pass(1);
        Tap(Box.btnYes);
        Pass(1);
        // Nothing is connected here, and the request's sender says so.
        errors.Clear();
    }

    sealed class ScriptedPlatform : IPlatformSignIn
    {
        public bool HasUser { get; set; } = true;
        public int AppleLogins { get; private set; }
        public (string Id, string Token)? LocalUser { get; private set; }

        public void Activate() { }

        public void Authenticate(Action<bool, string> completed)
        {
            // The call reports success even when there is no user, which is the case that the
            // sign-in has to recognise as a failure.
            LocalUser = HasUser ? ("id", "token") : null;
            completed(true, "");
        }

        public void SignOut() => LocalUser = null;

        public void LogInWithApple(Action<AppleResult> completed)
        {
            AppleLogins++;
            completed(new(AppleResult.Credential.Authorized, "apple-id", "apple-token"));
        }

        /// <summary>
        /// The stored Apple user always counts as still authorized, so nothing in the script forces
        /// a new login.
        /// </summary>
        public void QueryAppleCredential(string userId, Action<AppleResult> completed) =>
            completed(new(AppleResult.Credential.Authorized));
    }
}
