using System.IO.Hashing;
using System.Text;

namespace Tarnvale.ContentBuilder;

/// <summary>Short texts that differ whenever their inputs do.</summary>
static class Fingerprint
{
    public static string Of(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(XxHash128.Hash(bytes));

    public static string Of(IEnumerable<string> texts) => Of(Encoding.UTF8.GetBytes(string.Join('\n', texts)));
}
