namespace Tarnvale.Client.UI;

partial class Page
{
    /// <summary>The living pages by type name, the one enabled last at the end.</summary>
    static readonly Dictionary<string, List<Page>> dicPages = [];

    /// <summary>It has been taken off the stack and is fading out. <see cref="Obj{T}"/> still finds it.</summary>
    public bool IsClosing { get; internal set; }

    /// <summary>A page with <see cref="hideParent"/> has hidden it.</summary>
    internal bool IsCovered { get; set; }

    string[] RegistryNames => this is PageMgr ? [GetType().Name, nameof(PageMgr)] : [GetType().Name];

    public static Page? Obj(string pageName) =>
        dicPages.GetValueOrDefault(pageName) is [.., var newest] ? newest : null;

    /// <summary>The newest page of exactly this type.</summary>
    public static T? Obj<T>()
        where T : Component => Obj(TypeName<T>.Value)?.GetComponent<T>();

    /// <summary>The scene's root page.</summary>
    public static PageMgr? Mgr() => Obj<PageMgr>();

    void EnterRegistry()
    {
        LeaveRegistry();
        foreach (string name in RegistryNames)
        {
            dicPages.TryAdd(name, []);
            dicPages[name].Add(this);
        }
    }

    void LeaveRegistry()
    {
        foreach (string name in RegistryNames)
            dicPages.GetValueOrDefault(name)?.RemoveAll(page => page == this);
    }

    /// <summary>
    /// Kept here because a type's name lives in a cache that a collection may drop, and asking again after one
    /// allocates; the AI asks in every frame.
    /// </summary>
    static class TypeName<T>
    {
        public static readonly string Value = typeof(T).Name;
    }
}
