using System.Diagnostics.CodeAnalysis;

namespace Tarnvale.Sandbox;

/// <summary>A request breaks a rule. Whatever it has changed so far is dropped, and its answer carries the code.</summary>
sealed class Refusal(VError code) : Exception(code.ToString())
{
    public VError Code { get; } = code;

    public static void Unless([DoesNotReturnIf(false)] bool allowed, VError code)
    {
        if (!allowed)
            throw new Refusal(code);
    }
}
