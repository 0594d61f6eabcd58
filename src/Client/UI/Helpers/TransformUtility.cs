namespace Tarnvale.Client.UI;

/// <summary>Finds the first transform of a tree by its name: depth first, a node before its children.</summary>
public static class TransformUtility
{
    public static Transform? Search(this Transform root, string text) => First(root, name => name == text);

    public static Transform? SearchContains(this Transform root, string text) =>
        First(root, name => name.Contains(text));

    public static Transform? SearchStartsWith(this Transform root, string text) =>
        First(root, name => name.StartsWith(text, StringComparison.Ordinal));

    public static Transform? SearchEndsWith(this Transform root, string text) =>
        First(root, name => name.EndsWith(text, StringComparison.Ordinal));

    static Transform? First(Transform node, Func<string, bool> fits) =>
        fits(node.Name) ? node : node.Children.Select(child => First(child, fits)).FirstOrDefault(found => found);
}
