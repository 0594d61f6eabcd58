/*
 * Answers each sign-in call at once, from a random token held in Secrets. Activate creates the
 * token if there is none, and both login methods call it first, so they can be used without a
 * separate activation. Completions run before the method that was given them returns.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tarnvale.Client.Pages;

/// <summary>The desktop's stand-in for the platform services: one account, whose token is kept with the profile.</summary>
public sealed class LocalPlatformAccount : IPlatformSignIn
{
    const string TokenKey = "LocalPlatformToken";
    const int TokenLength = 32;
    const int IdLength = 20;

    public (string Id, string Token)? LocalUser { get; private set; }

    static string Token => Secrets.Get(TokenKey) ?? "";

    /// <summary>
    /// Derived from the token, so it needs no storage: the hash gives 64 hex characters, of which
    /// the first 20 are kept.
    /// </summary>
    static string Id => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Token)))[..IdLength];

    public void Activate()
    {
        if (Token == "")
            Secrets.Set(TokenKey, RandomNumberGenerator.GetHexString(TokenLength, lowercase: true));
    }

    public void Authenticate(Action<bool, string> completed)
    {
        Activate();
        LocalUser = (Id, Token);
        completed(true, "");
    }

    /// <summary>
    /// The token stays in Secrets, so the next sign-in yields the same id.
    /// </summary>
    public void SignOut() => LocalUser = null;

    public void LogInWithApple(Action<AppleResult> completed)
    {
        Activate();
        completed(new(AppleResult.Credential.Authorized, Id, Token));
    }

    public void QueryAppleCredential(string userId, Action<AppleResult> completed) =>
        completed(new(userId == Id ? AppleResult.Credential.Authorized : AppleResult.Credential.NotFound));
}
