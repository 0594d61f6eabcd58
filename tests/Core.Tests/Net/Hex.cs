using Kestrano;

namespace Tarnvale.Core.Tests.Net;

/// <summary>Bytes as the hexadecimal text in which the tests state them.</summary>
internal static class Hex
{
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    public static VEventBuff Buff(string hex) => new(Bytes(hex), fromPool: false);

    public static void Equal(string hex, VEventBuff buff) => Assert.Equal(Bytes(hex), buff.Content.ToArray());
}
