namespace Tarnvale.Engine.Templates;

/// <summary>Makes a dormant copy of a subtree, live or a prototype, with the authored members of its components.</summary>
sealed class SubtreeCopier
{
    /// <summary>One copier a thread, whose tables keep their size from copy to copy.</summary>
    [ThreadStatic]
    static SubtreeCopier? spare;

    readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> originals = [];

    public static SceneObject Copy(SceneObject original)
    {
        var copier = spare ?? new SubtreeCopier();
        spare = null;
        try
        {
            return copier.CopyTree(original);
        }
        finally
        {
            copier.twins.Clear();
            copier.originals.Clear();
            spare = copier;
        }
    }

    SceneObject CopyTree(SceneObject original)
    {
        var copy = CopyStructure(original, null);
        foreach (var component in originals)
            CopyMembers(component, twins[component]);
        return copy;
    }

    SceneObject CopyStructure(SceneObject original, Transform? parent)
    {
        var copy = SceneObject.CreateDormant(original.Transform.GetType(), original.Name, parent);
        (copy.Tag, copy.Layer, copy.ActiveSelf) = (original.Tag, original.Layer, original.ActiveSelf);
        twins[original] = copy;
        for (int i = 0; i < original.Components.Count; i++)
        {
            var component = original.Components[i];
            twins[component] = i == 0 ? copy.Transform : copy.AddComponent(component.GetType());
            originals.Add(component);
        }
        for (int i = 0; i < original.Transform.ChildCount; i++)
            CopyStructure(original.Transform.GetChild(i).SceneObject, copy.Transform);
        return copy;
    }

    void CopyMembers(object original, object copy)
    {
        foreach (var member in TypeShape.Of(original.GetType()).Members)
        {
            if (member.TryCopyPlain(original, copy))
                continue;
            var value = member.Get(original);
            if (value is SignalBase signal && member.Get(copy) is SignalBase twin)
                twin.Bound = Array.ConvertAll(
                    signal.Bound,
                    handler => handler with { Target = (Component)CopyValue(handler.Target)! }
                );
            else if (member.CanRead && member.CanWrite && value is not Delegate)
                member.Set(copy, CopyValue(value));
        }
    }

    object? CopyValue(object? value) =>
        value switch
        {
            null or string or ValueType => value,
            _ when twins.TryGetValue(value, out var twin) => twin,
            EngineObject => value,
            Array array when array.Rank > 1 || array.GetType().GetElementType()!.IsValueType => array.Clone(),
            IList list when TypeShape.ItemTypeOf(list.GetType()) != null => CopyList(list),
            IDictionary map => CopyMap(map),
            _ => CopyRecord(value),
        };

    object CopyList(IList list)
    {
        var type = list.GetType();
        var copy = type.IsArray
            ? Array.CreateInstance(type.GetElementType()!, list.Count)
            : (IList)Activator.CreateInstance(type)!;
        for (int i = 0; i < list.Count; i++)
            if (type.IsArray)
                copy[i] = CopyValue(list[i]);
            else
                copy.Add(CopyValue(list[i]));
        return copy;
    }

    IDictionary CopyMap(IDictionary map)
    {
        var copy = (IDictionary)Activator.CreateInstance(map.GetType())!;
        foreach (DictionaryEntry entry in map)
            copy[entry.Key] = CopyValue(entry.Value);
        return copy;
    }

    /// <summary>A type that cannot be created empty, such as a curve, does not change and is shared.</summary>
    object CopyRecord(object record)
    {
        if (!TypeShape.Of(record.GetType()).CanCreate)
            return record;
        var copy = twins[record] = Activator.CreateInstance(record.GetType(), nonPublic: true)!;
        CopyMembers(record, copy);
        return copy;
    }
}
