using CsCheck;

namespace Tarnvale.Core.Tests.Net;

/// <summary>Hostile input for the readers.</summary>
internal static class Mutations
{
    /// <summary>Sound bytes with a few overwritten and perhaps the end cut off, or plain noise.</summary>
    public static Gen<byte[]> Of(Gen<byte[]> sound) =>
        Gen.Frequency(
            (4, Gen.Select(sound, Gen.Select(Gen.Int.NonNegative, Gen.Byte).Array[0, 4], Gen.Int[-64, 16], Mutate)),
            (1, Gen.Byte.Array[0, 200])
        );

    private static byte[] Mutate(byte[] sound, (int At, byte Value)[] changes, int cut)
    {
        byte[] bytes = [.. sound];
        foreach (var (at, value) in changes)
            bytes[at % bytes.Length] = value;
        return bytes[..^Math.Clamp(cut, 0, bytes.Length)];
    }
}
