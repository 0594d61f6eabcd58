/*
 * Copies a subtree of objects, or sets an earlier copy back to its original. Both ways first fill
 * twins, which maps each original object and component to its counterpart: CopyStructure creates
 * the counterparts, Pair matches existing ones. Only then are members carried over, so a reference
 * inside the subtree leads to the counterpart, while one to an object outside stays shared. The
 * tables belong to a copier that is kept for each thread and emptied after use.
 */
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
        // Taken out while in use, so that a hook which copies something on this thread gets a
        // copier of its own instead of writing into these tables.
        spare = null;
        try
        {
            return copier.CopyTree(original);
        }
        finally
        {
            // Emptied even after an exception: leftover entries would keep old objects alive and
            // mix into the next copy. The capacity remains.
            copier.twins.Clear();
            copier.originals.Clear();
            spare = copier;
        }
    }

    /// <summary>
    /// Readies an inactive copy for another use (<see cref="Component.Reuse"/>), then sets its authored members back to
    /// the original's, and its objects' names, tags, layers and activity. False, with nothing changed, when the copy
    /// no longer has the original's objects and components.
    /// </summary>
    public static bool Restore(SceneObject original, SceneObject copy)
    {
        var copier = spare ?? new SubtreeCopier();
        spare = null;
        try
        {
            // Pairing only reads the two trees, so a mismatch found deep down still leaves the
            // copy untouched; the half-filled tables are emptied below.
            if (!copier.Pair(original, copy))
                return false;
            // Reuse runs on all components before any member is set, so the authored values have
            // the last word over what it resets.
            foreach (var component in copier.originals)
                ((Component)copier.twins[component]).Reuse();
            foreach (var component in copier.originals)
                copier.RestoreMembers(component, copier.twins[component]);
            RestoreObjects(original, copy);
            return true;
        }
        finally
        {
            copier.twins.Clear();
            copier.originals.Clear();
            spare = copier;
        }
    }

    /// <summary>
    /// Works in three passes. Members need the complete table, since a component may refer to one
    /// in a later branch, and the hooks wait until the members of the whole copy are set.
    /// </summary>
    SceneObject CopyTree(SceneObject original)
    {
        var copy = CopyStructure(original, null);
        foreach (var component in originals)
            CopyMembers(component, twins[component]);
        foreach (var component in originals)
            ((Component)twins[component]).RunMadeHook();
        return copy;
    }

    SceneObject CopyStructure(SceneObject original, Transform? parent)
    {
        var copy = SceneObject.CreateDormant(original.Transform.GetType(), original.Name, parent);
        (copy.Tag, copy.Layer, copy.ActiveSelf) = (original.Tag, original.Layer, original.ActiveSelf);
        twins[original] = copy;
        // The component at index 0 is the transform, which CreateDormant has already made; the
        // others are added in the same order, on which Pair relies.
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

    /// <summary>
    /// Matches by position: counts, component types and children must agree at each level. A copy
    /// that gained a fourth component where the original has three fails, and so does one with a
    /// destroyed component.
    /// </summary>
    bool Pair(SceneObject original, SceneObject copy)
    {
        var (components, twinComponents) = (original.Components, copy.Components);
        if (components.Count != twinComponents.Count || original.Transform.ChildCount != copy.Transform.ChildCount)
            return false;
        twins[original] = copy;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].GetType() != twinComponents[i].GetType() || twinComponents[i].IsDestroyed)
                return false;
            twins[components[i]] = twinComponents[i];
            originals.Add(components[i]);
        }
        for (int i = 0; i < original.Transform.ChildCount; i++)
            if (!Pair(original.Transform.GetChild(i).SceneObject, copy.Transform.GetChild(i).SceneObject))
                return false;
        return true;
    }

    /// <summary>The root's activity is the caller's to set.</summary>
    static void RestoreObjects(SceneObject original, SceneObject copy)
    {
        (copy.Name, copy.Tag, copy.Layer) = (original.Name, original.Tag, original.Layer);
        // Indexing both trees alike is sound only because Pair has found equal child counts.
        for (int i = 0; i < original.Transform.ChildCount; i++)
        {
            var (child, twin) = (original.Transform.GetChild(i).SceneObject, copy.Transform.GetChild(i).SceneObject);
            twin.ActiveSelf = child.ActiveSelf;
            RestoreObjects(child, twin);
        }
    }

    /// <summary>
    /// Plain values, references to objects and lists of objects are set back, each only if it differs. Records and
    /// other lists stay as the copy made them, since nothing that plays a copy changes them.
    /// </summary>
    void RestoreMembers(object original, object copy)
    {
        foreach (var member in TypeShape.Of(original.GetType()).Members)
        {
            // A member that TryCopyPlain has dealt with needs nothing more; the rest must be both
            // readable and writable.
            if (member.TryCopyPlain(original, copy) || !member.CanRead || !member.CanWrite)
                continue;
            var value = member.Get(original);
            if (value is null or EngineObject or string or ValueType)
            {
                // The copy is compared with the counterpart, not with the original's value, which
                // for a reference inside the subtree would always differ.
                if (!Equals(member.Get(copy), TwinOf(value)))
                    member.Set(copy, TwinOf(value));
            }
            else if (value is IList list && IsListOfObjects(list) && !HasTwinsOf(list, member.Get(copy) as IList))
                member.Set(copy, CopyValue(list));
        }
    }

    /// <summary>
    /// An object outside the subtree, such as an asset, has no entry and stands for itself.
    /// </summary>
    object? TwinOf(object? value) => value is not null && twins.TryGetValue(value, out var twin) ? twin : value;

    static bool IsListOfObjects(IList list) =>
        TypeShape.ItemTypeOf(list.GetType()) is { } item && typeof(EngineObject).IsAssignableFrom(item);

    /// <summary>
    /// Order counts: for an original [A, B] the copy must hold their counterparts in that order. If
    /// it does, its list is kept and nothing is allocated.
    /// </summary>
    bool HasTwinsOf(IList list, IList? copy)
    {
        if (copy is null || copy.Count != list.Count)
            return false;
        for (int i = 0; i < list.Count; i++)
            if (!Equals(copy[i], TwinOf(list[i])))
                return false;
        return true;
    }

    void CopyMembers(object original, object copy)
    {
        foreach (var member in TypeShape.Of(original.GetType()).Members)
        {
            if (member.TryCopyPlain(original, copy))
                continue;
            var value = member.Get(original);
            // The copy keeps its own signal object and gets a new array of handlers, aimed at the
            // counterparts of their targets. Sharing the array would make the copy's signal call
            // the original's components.
            if (value is SignalBase signal && member.Get(copy) is SignalBase twin)
                twin.Bound = Array.ConvertAll(
                    signal.Bound,
                    handler => handler with { Target = (Component)CopyValue(handler.Target)! }
                );
            else if (member.CanRead && member.CanWrite && value is not Delegate)
                member.Set(copy, CopyValue(value));
        }
    }

    /// <summary>
    /// The order of the cases matters. The table is asked before the EngineObject case, so that
    /// objects of the subtree are swapped and only outside ones shared. Lists and maps are not
    /// entered in the table, so two members holding the same list get separate copies, whereas a
    /// shared record stays shared within the copy.
    /// </summary>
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
        // An array has its full length from the start and is filled by index; a list starts empty
        // and must grow.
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
        // Only the values go through CopyValue; the keys are carried over as they are.
        foreach (DictionaryEntry entry in map)
            copy[entry.Key] = CopyValue(entry.Value);
        return copy;
    }

    /// <summary>A type that cannot be created empty, such as a curve, does not change and is shared.</summary>
    object CopyRecord(object record)
    {
        if (!TypeShape.Of(record.GetType()).CanCreate)
            return record;
        // Entered in the table before its members are copied, so that a record which leads back to
        // itself finds its copy instead of recursing without end.
        var copy = twins[record] = Activator.CreateInstance(record.GetType(), nonPublic: true)!;
        CopyMembers(record, copy);
        return copy;
    }
}
