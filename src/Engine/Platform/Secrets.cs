namespace Tarnvale.Engine.Platform;

/// <summary>Tokens and ids that admit their holder to something, kept in a file that only its owner can read.</summary>
public static class Secrets
{
    internal static KeyValueFile Store { get; set; } = new();

    public static string? Get(string key) => Store.Get<string?>(key, null);

    public static void Set(string key, string value) => Store.Set(key, value);

    public static void Remove(string key) => Store.Remove(key);
}
