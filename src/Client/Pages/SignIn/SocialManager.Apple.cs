namespace Tarnvale.Client.Pages;

// Sign in with Apple, which asks the player again only when the stored credential is no longer good.
partial class SocialManager
{
    public const string APPLE_USER_ID_KEY = "APPLE_USER_ID_KEY";
    public const string APPLE_USER_ID_TOKEN = "APPLE_USER_ID_TOKEN";

    static string AppleUserId => Preferences.GetString(APPLE_USER_ID_KEY);

    public static void OnAppleLogin(AppleResult result)
    {
        if (result.Error != "")
        {
            FailApple(result.Error);
            return;
        }
        Preferences.SetString(APPLE_USER_ID_KEY, result.UserId);
        Secrets.Set(APPLE_USER_ID_TOKEN, result.Token);
        CompleteApple(result.Token);
    }

    public static void OnCredentialState(AppleResult result)
    {
        Log.Info("OnCredentialState");
        if (result.Error != "")
            FailApple(result.Error);
        else if (result.State == AppleResult.Credential.Authorized)
            CompleteApple(result.Token != "" ? result.Token : Secrets.Get(APPLE_USER_ID_TOKEN) ?? "");
        else
        {
            Log.Info("Apple Login credentialState : " + result.State);
            Platform.LogInWithApple(OnAppleLogin);
        }
    }

    static void SignInWithApple()
    {
        Log.Info("Try Sign In Apple");
        if (AppleUserId == "")
            Platform.LogInWithApple(OnAppleLogin);
        else
            Platform.QueryAppleCredential(AppleUserId, OnCredentialState);
    }

    static void CompleteApple(string token)
    {
        Succeed(AppleUserId, token);
        Log.Info("Sign in with Apple login has completed.");
    }

    static void FailApple(string error)
    {
        Fail();
        Log.Info("Apple Login Failed : " + error);
    }

    static void ForgetAppleUser()
    {
        Preferences.Remove(APPLE_USER_ID_KEY);
        Secrets.Remove(APPLE_USER_ID_TOKEN);
    }
}
