namespace Tarnvale.Engine.Scenes;

/// <summary>A node of the scene: a transform and the components that give it behaviour.</summary>
public sealed partial class SceneObject : EngineObject
{
    readonly List<Component> components = [];

    /// <summary>Creates an active object in the scene.</summary>
    public SceneObject(string name = "", Transform? parent = null)
        : this(new Transform(), name) => Enter(parent);

    SceneObject(Transform transform, string name)
    {
        Name = name;
        Transform = transform;
        Attach(transform);
    }

    public Transform Transform { get; }

    public string Tag { get; set; } = "";

    /// <summary>An index of <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public bool ActiveSelf { get; internal set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The transform first, then the others in the order in which they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    /// <summary>Whether this object belongs to a template's prototype or to a copy in the making: it never runs.</summary>
    internal bool IsDormant { get; private set; } = true;

    internal bool IsKept { get; private set; }

    /// <summary>Creates an active object with a special kind of transform, such as a UI rectangle.</summary>
    public static T Create<T>(string name, Transform? parent = null)
        where T : Transform, new()
    {
        var transform = new T();
        new SceneObject(transform, name).Enter(parent);
        return transform;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
            return;
        ActiveSelf = active;
        RefreshActivity();
        Transform.Parent?.NotifyChildrenChanged();
    }

    /// <summary>Lets this object's whole tree outlive scene changes.</summary>
    public void KeepAcrossScenes() => Transform.Root.SceneObject.IsKept = true;

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        var component = Attach((Component)Activator.CreateInstance(type)!);
        component.Refresh();
        return component;
    }

    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    internal static SceneObject CreateDormant(Type transformType, string name, Transform? parent)
    {
        var created = new SceneObject((Transform)Activator.CreateInstance(transformType)!, name);
        created.Transform.Link(parent);
        return created;
    }

    /// <summary>Brings a dormant tree to life under a parent, or as a root of the scene.</summary>
    internal void Enter(Transform? parent)
    {
        SetDormant(parent is { SceneObject.IsDormant: true });
        Transform.Link(parent);
        RefreshActivity();
        parent?.NotifyChildrenChanged();
    }

    /// <summary>Makes the children of a dormant holder roots of the scene; all are in place before any hook runs.</summary>
    internal void EnterChildrenAsRoots()
    {
        List<Component> affected = [];
        SetDormant(false);
        foreach (var child in Transform)
        {
            child.Link(null);
            child.SceneObject.SpreadActivity(affected);
        }
        RunHooks(affected);
    }

    internal int IndexOf(Component component) => components.IndexOf(component);

    internal void Detach(Component component) => components.Remove(component);

    internal void RefreshActivity()
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;
        var affected = ListPool<Component>.Take();
        SpreadActivity(affected);
        RunHooks(affected);
        ListPool<Component>.Give(affected);
    }

    private protected override void Dismantle()
    {
        var parent = Transform.Parent;
        SetActive(false);
        var doomed = ListPool<Component>.Take();
        CollectComponents(doomed, includeInactive: true);
        foreach (var component in doomed)
            component.RunDestroyHook();
        ListPool<Component>.Give(doomed);
        Transform.Unlink();
        MarkDestroyed();
        parent?.NotifyChildrenChanged();
    }

    bool ShouldBeActive =>
        ActiveSelf && !IsDormant && Transform.Parent is null or { SceneObject.ActiveInHierarchy: true };

    Component Attach(Component component)
    {
        component.SceneObject = this;
        components.Add(component);
        return component;
    }

    void SetDormant(bool dormant)
    {
        IsDormant = dormant;
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.SetDormant(dormant);
    }

    void SpreadActivity(List<Component> affected)
    {
        if (ShouldBeActive == ActiveInHierarchy)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(components);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.SpreadActivity(affected);
    }

    /// <summary>Parents before children, but types that ask to be early before all the rest.</summary>
    static void RunHooks(List<Component> affected)
    {
        foreach (var component in affected)
            if (component.Traits.Order < 0)
                component.Refresh();
        foreach (var component in affected)
            component.Refresh();
    }

    void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in components)
            component.MarkDestroyed();
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.MarkDestroyed();
    }
}
