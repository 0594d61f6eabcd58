namespace Tarnvale.Client.Common;

/// <summary>Turns names into enumeration values and into hashes.</summary>
public static class Parse
{
    /// <summary>The value with exactly this name, which must exist.</summary>
    public static T ToEnum<T>(string strName)
        where T : struct, Enum => Enum.Parse<T>(strName);

    /// <inheritdoc cref="VirtualQorin.Parse.GetHashCode32"/>
    public static int GetHashCode32(string s) => VirtualQorin.Parse.GetHashCode32(s);

    /// <inheritdoc cref="VirtualQorin.Parse.GetHashCode32(ReadOnlySpan{char})"/>
    public static int GetHashCode32(ReadOnlySpan<char> s) => VirtualQorin.Parse.GetHashCode32(s);
}
