namespace Tarnvale.Sandbox;

/// <summary>What a login proves its account by, each paced apart from the other.</summary>
enum LoginKey
{
    /// <summary>The auth code of the account's game login, which the chat, town and battle servers ask for.</summary>
    AuthCode,

    /// <summary>The reconnection value of the account's visit, by which a new game connection resumes it.</summary>
    ReconnectValue,
}
