using System.Diagnostics.CodeAnalysis;

namespace Tarnvale.Sandbox;

/// <summary>A request breaks a rule. Whatever it has changed so far is dropped, and its answer carries the code.</summary>
sealed class Refusal(VError code) : Exception(code.ToString())
{
    public VError Code { get; } = code;

    /// <summary>Whether the connection is closed once the answer has gone. The refusal is logged by whoever threw it.</summary>
    public bool EndsConnection { get; private init; }

    /// <summary>A login to a server with an auth code that does not hold, or for an account that is shut out.</summary>
    public static Refusal OfLogin() => new(eFRET_WRONG_AUTH_CODE) { EndsConnection = true };

    public static void Unless([DoesNotReturnIf(false)] bool allowed, VError code)
    {
        if (!allowed)
            throw new Refusal(code);
    }
}
