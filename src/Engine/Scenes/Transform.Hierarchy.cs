namespace Tarnvale.Engine.Scenes;

public partial class Transform
{
    readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => children.Count;

    /// <summary>A snapshot, so that children may be destroyed or moved while it is walked.</summary>
    public Transform[] Children => [.. children];

    /// <summary>Setting it clamps to the number of siblings.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (!Siblings.Remove(this))
                return;
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            Parent?.NotifyChildrenChanged();
        }
    }

    List<Transform> Siblings => Parent?.children ?? Stage.RootList;

    public Transform GetChild(int index) => children[index];

    public IEnumerator<Transform> GetEnumerator() => ((IEnumerable<Transform>)Children).GetEnumerator();

    public void MoveToFirst() => SiblingIndex = 0;

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    /// <summary>Also true for the transform itself.</summary>
    public bool IsInside(Transform ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    /// <summary>The child of this name, or the descendant at this path; active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        return null;
    }

    /// <summary>The first descendant of this name at any depth; active or not.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var child in children)
            if ((child.Name == name ? child : child.FindDeep(name)) is { } found)
                return found;
        return null;
    }

    /// <summary>Becomes the last child, keeping either the world placement or the local values.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent != null && parent.IsInside(this))
            throw new InvalidOperationException($"{Name} cannot be put inside itself");
        var (former, position, rotation, scale) = (Parent, Position, Rotation, WorldScale);
        Link(parent);
        if (keepWorld)
            (Position, Rotation, LocalScale) = (position, rotation, Divide(scale, parent?.WorldScale ?? Vector3.One));
        NotifyParentChanged();
        SceneObject.RefreshActivity();
        former?.NotifyChildrenChanged();
        parent?.NotifyChildrenChanged();
    }

    internal void Link(Transform? parent)
    {
        Unlink();
        Parent = parent;
        if (parent != null || !SceneObject.IsDormant)
            Siblings.Add(this);
        Invalidate();
        OnLinked();
    }

    internal void Unlink()
    {
        if (Parent != null || !SceneObject.IsDormant)
            Siblings.Remove(this);
        Parent = null;
    }

    internal void NotifyChildrenChanged() => NotifyComponents(Hook.ChildrenChanged);

    /// <summary>This transform got its parent, in a live tree or a dormant one, before any hook hears of it.</summary>
    protected virtual void OnLinked() { }

    void NotifyParentChanged()
    {
        NotifyComponents(Hook.ParentChanged);
        for (int i = 0; i < children.Count; i++)
            children[i].NotifyParentChanged();
    }

    void NotifyComponents(Hook hook)
    {
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            components[i].Notify(hook);
    }
}
