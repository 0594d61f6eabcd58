namespace Tarnvale.Sandbox;

/// <summary>What the key of a login shows of its account.</summary>
enum LoginProof
{
    Holds,
    Wrong,

    /// <summary>No key of the account could hold now, such as an auth code while nobody is signed in: it guesses nothing.</summary>
    NothingToHold,
}
