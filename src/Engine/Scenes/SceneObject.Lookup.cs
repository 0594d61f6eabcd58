/*
 * Finds objects by name, path or tag, and components by type, by walking the live tree anew on
 * each call. Searches of the whole scene start from the roots in Stage, while the component
 * searches start at this object. Most type searches go down through CollectComponents, which
 * leaves it to the caller to check whether the starting object is active.
 */
namespace Tarnvale.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>The first active object of the scene with this name, or at this path below one.</summary>
    public static SceneObject? Find(string path)
    {
        // "/Hut/Door/Knob" becomes "Hut" and "Door/Knob": the first part may match at any depth,
        // the rest is looked up below that match. Where the path leads nowhere or to an inactive
        // object, the search goes on with the next "Hut".
        var steps = path.TrimStart('/').Split('/', 2);
        return Stage
            .AllObjects()
            .Where(candidate => candidate.Name == steps[0])
            .Select(first => steps.Length == 1 ? first : first.Transform.Find(steps[1])?.SceneObject)
            .FirstOrDefault(found => found is { ActiveInHierarchy: true });
    }

    /// <summary>
    /// Evaluated lazily: the roots are fixed at the call, but tags and activity are read as the
    /// result is enumerated, and again on each further enumeration.
    /// </summary>
    public static IEnumerable<SceneObject> FindAllWithTag(string tag, bool includeInactive = false) =>
        Stage.AllObjects().Where(found => found.Tag == tag && (includeInactive || found.ActiveInHierarchy));

    public static SceneObject? FindWithTag(string tag) => FindAllWithTag(tag).FirstOrDefault();

    public static List<T> FindAllOfType<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        // Tests the root here because CollectComponents tests just the children. ActiveSelf is
        // enough, as the descent stops at the first inactive object.
        foreach (var root in Stage.Roots)
            if (includeInactive || root.SceneObject.ActiveSelf)
                root.SceneObject.CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>
    /// Gathers all matches before taking the first, so it costs as much as FindAllOfType.
    /// </summary>
    public static T? FindOfType<T>(bool includeInactive = false)
        where T : class => FindAllOfType<T>(includeInactive).FirstOrDefault();

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public Component? GetComponent(Type type) => components.Find(type.IsInstanceOfType);

    public T[] GetComponents<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>Looks at this object first, then depth-first below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = GetComponent<T>();
        // Ends at the first match, so a deep one under an early child wins over a later child's
        // own.
        for (int i = 0; found == null && i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).SceneObject is var child && (includeInactive || child.ActiveSelf))
                found = child.GetComponentInChildren<T>(includeInactive);
        return found;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectComponents(found, includeInactive);
        return [.. found];
    }

    /// <summary>Appends the matches on this object and below it, without allocating.</summary>
    public void CollectComponents<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        // Goes by index because a foreach over a Transform copies its children into a new array.
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).SceneObject is var child && (includeInactive || child.ActiveSelf))
                child.CollectComponents(found, includeInactive);
    }

    /// <summary>Looks at this object first, then upwards, active or not.</summary>
    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParent<T>();

    /// <summary>This object and everything below it, depth-first, active or not.</summary>
    public IEnumerable<SceneObject> Subtree()
    {
        Stack<Transform> open = new([Transform]);
        while (open.TryPop(out var next))
        {
            yield return next.SceneObject;
            // Pushed in reverse so that the first child is popped first: a root with children A
            // and B, and A1 under A, gives root, A, A1, B. Children are read after the caller has
            // handled their parent, so changes it makes to them there are seen.
            for (int i = next.ChildCount - 1; i >= 0; i--)
                open.Push(next.GetChild(i));
        }
    }
}
