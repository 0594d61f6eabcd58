namespace Tarnvale.Engine.Templates;

/// <summary>The ids of a prototype's objects. An id may be repeated: the nearest object in the asking scope wins.</summary>
sealed class IdIndex
{
    readonly Dictionary<string, List<(Transform Target, TemplateScope Scope)>> byId = new(
        StringComparer.OrdinalIgnoreCase
    );

    public void Add(string id, Transform target, TemplateScope scope)
    {
        if (!byId.TryGetValue(id, out var entries))
            byId[id] = entries = [];
        entries.Add((target, scope));
    }

    /// <summary>Follows "id", "id/child/path" or "." from an object; a name serves where no id matches.</summary>
    public Transform? Resolve(string reference, Transform from, TemplateScope scope)
    {
        if (reference.Split('/', 2) is [var first, var rest])
            return Resolve(first, from, scope)?.Find(rest);
        if (reference == ".")
            return from;
        return Entries(reference)
                .OrderBy(entry => (entry.Scope != scope, LevelsUp(from, entry.Target), Depth(entry.Target)))
                .Select(entry => entry.Target)
                .FirstOrDefault()
            ?? from.FindDeep(reference)
            ?? from.Root.FindDeep(reference);
    }

    /// <summary>The objects of this id at or below an object, in document order; those of the scope, if it has any.</summary>
    public List<Transform> Below(string id, Transform from, TemplateScope scope)
    {
        var inside = Entries(id).FindAll(entry => entry.Target.IsInside(from));
        var own = inside.FindAll(entry => entry.Scope == scope);
        return [.. (own.Count > 0 ? own : inside).Select(entry => entry.Target).Distinct()];
    }

    public static int Depth(Transform target) => target.Parent is { } parent ? 1 + Depth(parent) : 0;

    List<(Transform Target, TemplateScope Scope)> Entries(string id) => byId.GetValueOrDefault(id) ?? [];

    static int LevelsUp(Transform from, Transform target) =>
        target.IsInside(from) ? 0 : 1 + LevelsUp(from.Parent!, target);
}
