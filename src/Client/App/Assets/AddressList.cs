namespace Tarnvale.Client.App;

/// <summary>The names of one kind of asset, each with the pack that holds it.</summary>
/// <param name="list">The built-in text "address_" + list has a "name:pack" on each line.</param>
/// <param name="noun">What the log calls such an asset.</param>
public sealed class AddressList(string list, string noun)
{
    public const char SEPARATOR = ':';

    readonly Dictionary<string, string> packs = new(StringComparer.OrdinalIgnoreCase);

    public string Noun => noun;
    public int Count => packs.Count;

    public string? PackOf(string asset) => packs.GetValueOrDefault(asset);

    public void Read()
    {
        var text = AssetStore.Find<TextAsset>("address_" + list)?.Text ?? "";
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (line.Split(SEPARATOR) is not [var name, var pack, ..] || !packs.TryAdd(name, pack))
                Log.Error($"The address list '{list}' has a malformed or repeated line: {line}");
    }
}
