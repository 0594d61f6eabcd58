namespace Tarnvale.Client.Pages;

/// <summary>The answer to an Apple login, or to a question about its credential.</summary>
public sealed record AppleResult(AppleResult.Credential State, string UserId = "", string Token = "", string Error = "")
{
    public enum Credential
    {
        Revoked,
        Authorized,
        NotFound,
    }
}
