namespace Tarnvale.Driver;

/// <summary>
/// Names something on screen. A text is an object's name ("btnYes"), a shown text ("Start"), or a string key
/// ("@TEXT_YES"), and may be led by the names of ancestors at any depth ("PageMsgBox/btnYes"). An object or a component
/// stands for itself.
/// </summary>
public sealed class Target(string description, Func<IEnumerable<SceneObject>> candidates)
{
    public static implicit operator Target(string query) =>
        new(query, () => Stage.AllObjects().Where(item => item.ActiveInHierarchy && Matches(item, query)));

    public static implicit operator Target(SceneObject item) => new(item.Path, () => [item]);

    public static implicit operator Target(Component component) => component.SceneObject;

    /// <summary>Any shown text that holds these words.</summary>
    public static Target Saying(string words) =>
        new(
            $"…{words}…",
            () => ScreenCheck.ShownTexts().Where(text => text.Value.Contains(words)).Select(text => text.SceneObject)
        );

    /// <summary>The rectangles that it names now and that are not hidden, in the order of the tree.</summary>
    public IEnumerable<UIRect> Resolve() =>
        candidates().Where(item => item).Select(item => item.Transform).OfType<UIRect>().Where(ScreenCheck.IsShown);

    public override string ToString() => $"'{description}'";

    static bool Matches(SceneObject item, string query)
    {
        if (IsCalled(item, query))
            return true;
        var steps = query.Split('/');
        return steps.Length > 1 && IsCalled(item, steps[^1]) && HasAncestors(item.Transform, steps.AsSpan(..^1));
    }

    static bool IsCalled(SceneObject item, string name) =>
        item.Name == name
        || item.GetComponent<Text>() is { IsShown: true } text
            && text.Value == (name is ['@', .. var key] ? Localization.Get(key) : name);

    static bool HasAncestors(Transform node, ReadOnlySpan<string> names)
    {
        for (var parent = node.Parent; parent is not null && !names.IsEmpty; parent = parent.Parent)
            if (parent.SceneObject.Name == names[^1])
                names = names[..^1];
        return names.IsEmpty;
    }
}
