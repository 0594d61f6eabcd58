using Kestrano;

namespace Tarnvale.Core.Tests.Net;

/// <summary>The cipher key of every test in the process.</summary>
internal static class TestKey
{
    public static void Install() => VUtil.SetKey("0123456789ABCDEFGHIJ");
}
