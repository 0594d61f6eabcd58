namespace Tarnvale.Client.App;

/// <summary>The hook for a sign-in that this platform does not have.</summary>
public static class GameCenterAuth
{
    public static void Generate(Action OnSucceeded, Action<string> OnFailed) =>
        OnFailed("GameCenter authentication is only available for iOS");
}
