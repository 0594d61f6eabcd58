namespace Tarnvale.Engine;

/// <summary>Where templates get the text of an "@KEY" value.</summary>
public static class Localization
{
    static Func<string, string> lookup = key => key;

    /// <summary>Rises with every change of strings, so that templates are built anew.</summary>
    public static int Version { get; private set; }

    /// <summary>Call whenever the strings have been loaded or replaced.</summary>
    public static void Use(Func<string, string> textOfKey)
    {
        lookup = textOfKey;
        Version++;
    }

    public static string Get(string key) => lookup(key);
}
