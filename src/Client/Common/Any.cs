namespace Tarnvale.Client.Common;

/// <summary>Conveniences over scene objects and UI graphics.</summary>
public static class Any
{
    public static void SetAlpha(Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    /// <summary>Changes the colour and keeps the alpha.</summary>
    public static void SetColor(Graphic graphic, float r, float g, float b) =>
        graphic.Color = new Color(r, g, b, graphic.Color.A);

    public static void SetAllLayer(Component component, int layer) => SetLayerDeep(component.SceneObject, layer);

    /// <summary>Moves an object and all its descendants to a render layer.</summary>
    public static void SetLayerDeep(SceneObject root, int layer)
    {
        foreach (var member in root.Subtree())
            member.Layer = layer;
    }

    /// <summary>An empty object at its parent's origin, on its parent's layer.</summary>
    public static SceneObject NewSceneObject(Transform? parent, string name, bool ui = false)
    {
        var created = ui ? UIRect.Create(name, parent).SceneObject : new SceneObject(name, parent);
        if (parent)
            created.Layer = parent.SceneObject.Layer;
        created.Transform.InitTransform();
        return created;
    }

    public static SceneObject NewUISceneObject(Transform? parent, string name) =>
        NewSceneObject(parent, name, ui: true);

    /// <summary>The descendant at a path of names separated by slashes.</summary>
    public static Transform? Child(Transform transform, string name, bool showErrorLog = true)
    {
        foreach (string step in name.Split('/'))
        {
            if (transform.Find(step) is not { } child)
            {
                if (showErrorLog)
                    Log.Error($"Can not Found '{step}'");
                return null;
            }
            transform = child;
        }
        return transform;
    }

    /// <summary>A component of the descendant at a path.</summary>
    public static T? Child<T>(Transform transform, string name, bool showErrorLog = true)
        where T : Component => Child(transform, name, showErrorLog)?.GetComponent<T>();

    /// <summary>Trims spaces, and no other blanks.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(str))]
    public static string? RemoveBothSpace(string? str) => str?.Trim(' ');
}
