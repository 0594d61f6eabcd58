using System.Diagnostics.CodeAnalysis;

namespace Tarnvale.Sandbox;

/// <summary>A request breaks a rule. Whatever it has changed so far is dropped, and its answer carries the code.</summary>
sealed class Refusal(VError code) : Exception(code.ToString())
{
    public VError Code { get; } = code;

    /// <summary>Whether the connection is closed once the answer has gone.</summary>
    public bool EndsConnection { get; private init; }

    /// <summary>
    /// Whether whoever threw it logs it, once for a run of such refusals, so that the server writes no line of its own.
    /// </summary>
    public bool IsLoggedByThrower { get; private init; }

    /// <summary>A login to a server with a key that does not hold, or one that came too soon after wrong ones to be read.</summary>
    public static Refusal OfLogin() => new(eFRET_WRONG_AUTH_CODE) { EndsConnection = true, IsLoggedByThrower = true };

    /// <summary>A refusal of a bound that a stranger may run into again and again, which its thrower logs once a run.</summary>
    public static Refusal OfBound(VError code) => new(code) { IsLoggedByThrower = true };

    public static void Unless([DoesNotReturnIf(false)] bool allowed, VError code)
    {
        if (!allowed)
            throw new Refusal(code);
    }
}
