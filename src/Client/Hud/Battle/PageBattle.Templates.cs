namespace Tarnvale.Client.Hud;

// Making a part from its template.
partial class PageBattle
{
    static readonly Dictionary<string, Template> cachedUi = new(StringComparer.OrdinalIgnoreCase);

    public static Template? LoadFromCacheOrBundle(string assetName)
    {
        if (cachedUi.TryGetValue(assetName, out var template) && template)
            return template;
        template = AssetMgr.obj.GetUI(assetName);
        if (template)
            cachedUi[assetName] = template;
        return template;
    }

    public static void ClearCachedUi() => cachedUi.Clear();

    /// <param name="title">What the log calls it.</param>
    /// <returns>Null when there is no such template, which the asset manager reports.</returns>
    static T? AddPart<T>(string assetName, string title, Slot slot)
        where T : Component
    {
        Log.Info(STR.YELLOW("Create UI " + title));
        if (LoadFromCacheOrBundle(assetName) is not { } template)
            return null;
        var part = template.Instantiate(slot.Parent);
        part.Name = template.Name;
        part.Transform.SiblingIndex = slot.Index;
        return part.GetComponent<T>();
    }

    static T PartOf<T>(Component panel, string path)
        where T : Component => panel.Transform.Find(path)!.GetComponent<T>()!;

    /// <summary>Adds a part that is drawn over the controls, and over the overlays before it.</summary>
    T? AddOverlay<T>(string assetName, string title)
        where T : Component => AddPart<T>(assetName, title, Slot.At(rtLastUI));

    /// <summary>A place among a parent's children.</summary>
    readonly record struct Slot(Transform Parent, int Index)
    {
        public static Slot First(Transform parent) => new(parent, 0);

        public static Slot Last(Transform parent) => new(parent, parent.ChildCount);

        public static Slot At(Transform sibling) => new(sibling.Parent!, sibling.SiblingIndex);

        public static Slot After(Transform sibling) => new(sibling.Parent!, sibling.SiblingIndex + 1);
    }
}
