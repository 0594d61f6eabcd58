using System.Numerics;
using Tarnvale.Core.Room;
using static Tarnvale.Core.Room.EffectAnimatorType;

namespace Tarnvale.ContentBuilder;

/// <summary>An "animate" line: a movement over its part's run, of a kind that the client and the room both play.</summary>
sealed record EffectMotion(EffectAnimatorType Type, Vector3 From, Vector3 To, PresetCurve Curve)
{
    static readonly EffectAnimatorType[] shared = [Pos, PosX, PosY, PosZ, Euler, WholeScale, Contact];

    public static EffectMotion Read(Statement source)
    {
        source.Allow("from", "to", "curve");
        var type = source.ParseChoice<EffectAnimatorType>(source.Name);
        return shared.Contains(type)
            ? new(type, source.Vector("from"), source.Vector("to"), source.Choice("curve", PresetCurve.Linear))
            : throw source.Fault($"'{source.Name}' is none of {string.Join(", ", shared)}.");
    }

    /// <summary>As much of a value as this kind of movement takes.</summary>
    public object? Trim(Vector3 value) =>
        Type switch
        {
            Pos or Euler => value,
            Contact => null,
            _ => value.X,
        };
}
