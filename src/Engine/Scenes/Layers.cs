namespace Tarnvale.Engine.Scenes;

/// <summary>The 32 layers that cameras and lights pick from. A name gets its index when it is first used.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;
    public const int Everything = ~0;

    const int Count = 32;

    static readonly List<string> names = ["Default", "UI"];

    public static int IndexOf(string name)
    {
        if (names.IndexOf(name) is var index and >= 0)
            return index;
        if (names.Count == Count)
            throw new InvalidOperationException($"No layer is left for '{name}'");
        names.Add(name);
        return names.Count - 1;
    }

    public static string NameOf(int layer) => layer < names.Count ? names[layer] : "";

    public static int Mask(params ReadOnlySpan<string> layers)
    {
        int mask = 0;
        foreach (string layer in layers)
            mask |= 1 << IndexOf(layer);
        return mask;
    }
}
