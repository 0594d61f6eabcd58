namespace Tarnvale.Engine.Platform;

/// <summary>Small values that last from one start to the next. Every change is on disk when the call returns.</summary>
public static class Preferences
{
    internal static KeyValueFile Store { get; set; } = new();

    public static bool Has(string key) => Store.Has(key);

    public static int GetInt(string key, int fallback = 0) => Store.Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Store.Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.Get(key, fallback);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, float.IsFinite(value) ? value : 0);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static void Remove(string key) => Store.Remove(key);

    public static void Clear() => Store.Clear();
}
