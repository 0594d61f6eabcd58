namespace Tarnvale.Client.Pages;

/// <summary>The sign-in services of the platform. Every completion is called on the main thread.</summary>
public interface IPlatformSignIn
{
    /// <summary>The user of the games service, while one is authenticated.</summary>
    (string Id, string Token)? LocalUser { get; }

    /// <summary>Readies the games service to issue an identity token with each sign-in.</summary>
    void Activate();

    void Authenticate(Action<bool, string> completed);

    void SignOut();

    void LogInWithApple(Action<AppleResult> completed);

    void QueryAppleCredential(string userId, Action<AppleResult> completed);
}
