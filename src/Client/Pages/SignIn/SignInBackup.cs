/*
 * Copies the sign-in values in its field initialisers, so it must be created before a link attempt
 * overwrites them. Restore writes all of them back together, which keeps the type, id and token of
 * one account from mixing with another's.
 */
namespace Tarnvale.Client.Pages;

/// <summary>How the player was signed in before a link was tried.</summary>
sealed class SignInBackup
{
    readonly SocialType type = SocialManager.favoriteSocialType;
    readonly string uid = AccountData.loginUID;
    readonly string token = AccountData.loginToken;
    readonly string publicKeyUrl = AccountData.loginPublicKeyUrl;
    readonly ulong timeStamp = AccountData.loginTimeStamp;
    readonly string salt = AccountData.loginSALT;

    public void Restore()
    {
        SocialManager.favoriteSocialType = type;
        AccountData.loginUID = uid;
        AccountData.loginToken = token;
        AccountData.loginPublicKeyUrl = publicKeyUrl;
        AccountData.loginTimeStamp = timeStamp;
        AccountData.loginSALT = salt;
    }
}
