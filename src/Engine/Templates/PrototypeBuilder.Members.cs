/*
 * Sets the authored members of components and records from template nodes, then binds or checks
 * what the template left out. Attributes go through SetFromAttribute and ReadValue; child elements
 * go through SetFromElement, which may build or fill records and so recurse. Claim notes in
 * assigned what a component was given, so BindById has to run after the component's settings are
 * applied. Records are checked by RequireAuthored instead, which adds missing references to Errors
 * so that several can be reported together.
 */
namespace Tarnvale.Engine.Templates;

sealed partial class PrototypeBuilder
{
    void SetFromAttribute(object owner, TemplateSetting setting, Transform from)
    {
        // Claimed before the value is read, so a member whose value cannot be read still counts as
        // assigned and BindById passes over it.
        var member = Claim(owner, setting.Name);
        // Handlers are added to those already bound, while other members are overwritten.
        if (member.Type.IsSubclassOf(typeof(SignalBase)) && member.Get(owner) is SignalBase signal)
            signal.Bound = [.. signal.Bound, .. HandlerBinder.Bind(signal, setting, from, ids)];
        else
            member.Set(owner, ReadValue(member.Type, setting.Value, from, setting.Origin.Scope));
    }

    /// <summary>A child element named after a member holds a record, or a list with one child for each item.</summary>
    void SetFromElement(object owner, TemplateNode node, Transform from)
    {
        var member = Claim(owner, node.Name);
        // A list is replaced whole. A record member with a setter gets a new record, of the
        // subtype that "is" names; one without a setter keeps its record, which must exist, and
        // has it filled in place.
        if (TypeShape.ItemTypeOf(member.Type) is { } itemType)
            member.Set(
                owner,
                TypeShape.MakeList(member.Type, node.Children.Select(item => ReadItem(itemType, item, from)))
            );
        else if (member.CanWrite)
            member.Set(owner, ReadRecord(Subtype(member.Type, node["is"]), node.Without("is"), from));
        else
            FillRecord(member.Get(owner)!, node, from);
    }

    AuthoredMember Claim(object owner, string name)
    {
        var shape = TypeShape.Of(owner.GetType());
        var member =
            shape.Find(name)
            ?? throw new FormatException(
                $"no such authored member; there are {string.Join(", ", shape.Members.Select(m => m.Name))}"
            );
        if (owner is Component component)
            assigned.Add((component, member));
        return member;
    }

    object? ReadValue(Type type, string text, Transform from, TemplateScope scope)
    {
        if (TypeShape.ItemTypeOf(type) is { } itemType)
            return TypeShape.MakeList(
                type,
                ValueText.SplitList(itemType, text).Select(item => ReadValue(itemType, item, from, scope))
            );
        if (type == typeof(string))
            return text is ['@', not '@', ..]
                ? localize(text[1..])
                : (text.StartsWith("@@", StringComparison.Ordinal) ? text[1..] : text).Replace("\\n", "\n");
        // Tested before the id is resolved, which throws when nothing is found, so that an empty
        // text or "null" can clear a reference.
        if (typeof(EngineObject).IsAssignableFrom(type) && text is "" or "null")
            return null;
        if (TypeShape.IsSceneReference(type))
            return Pick(
                type,
                ids.Resolve(text, from, scope) ?? throw new FormatException($"nothing has the id '{text}'")
            );
        if (type.IsSubclassOf(typeof(Asset)))
            return AssetStore.Find(type, text) ?? throw new FormatException($"no {type.Name} is named '{text}'");
        return ValueText.Parse(type, text);
    }

    /// <summary>
    /// In a list of int, an Item with value="3" and nothing else is read as the plain text 3. If
    /// the item type has an authored member named value, the attribute sets that member of a new
    /// record instead. For a record, an element name other than Item chooses the subtype.
    /// </summary>
    object? ReadItem(Type type, TemplateNode item, Transform from) =>
        item is { Settings: [{ Name: "value" } plain], Children: [] } && TypeShape.Of(type).Find("value") == null
            ? ReadValue(type, plain.Value, from, plain.Origin.Scope)
            : ReadRecord(Subtype(type, item.Name == "Item" ? null : item.Name), item, from);

    object ReadRecord(Type type, TemplateNode node, Transform from)
    {
        if (!TypeShape.Of(type).CanCreate)
            throw new FormatException($"a {type.Name} cannot be written as an element");
        object record = Activator.CreateInstance(type, nonPublic: true)!;
        FillRecord(record, node, from);
        return record;
    }

    void FillRecord(object record, TemplateNode node, Transform from)
    {
        string type = record.GetType().Name;
        // Attributes come before child elements, and the check for missing references comes last
        // so that it sees both.
        foreach (var setting in node.Settings)
            Try(setting.Origin, $"{type}.{setting.Name}", () => SetFromAttribute(record, setting, from));
        foreach (var child in node.Children)
            Try(child.Origin, $"{type}.{child.Name}", () => SetFromElement(record, child, from));
        RequireAuthored(record, node.Origin);
    }

    /// <summary>
    /// A record finds nothing by id, so each authored reference of it must be written, unless it is nullable or
    /// optional; so must those of the records that it holds from its code rather than from an element.
    /// </summary>
    void RequireAuthored(object record, TemplateOrigin origin)
    {
        // Ends the recursion when records refer back to each other, and avoids a second report: a
        // record read from an element was checked with its own origin before its owner is.
        if (!checkedRecords.Add(record))
            return;
        foreach (var member in TypeShape.Of(record.GetType()).Members)
            if (member.IsRequired && member.Get(record) == null)
                Errors.Add(
                    origin.Error(
                        $"{record.GetType().Name}.{member.Name}: is not bound: set it, make it nullable or mark it optional"
                    )
                );
        RequireInHeldRecords(record, origin);
    }

    /// <summary>The records that an owner holds without a template's element, which no element has checked.</summary>
    void RequireInHeldRecords(object owner, TemplateOrigin origin)
    {
        // A member's value is examined when its declared type, or item type, has required members.
        // A list is walked item by item, and a single record is wrapped in an array to share the
        // loop.
        foreach (var member in TypeShape.Of(owner.GetType()).Members.Where(member => member.CanRead))
            if (HasRequiredMembers(TypeShape.ItemTypeOf(member.Type) ?? member.Type))
                foreach (var held in member.Get(owner) is IEnumerable items ? items : new[] { member.Get(owner) })
                    if (held != null)
                        RequireAuthored(held, origin);
    }

    static bool HasRequiredMembers(Type type) =>
        type.IsClass
        && !typeof(EngineObject).IsAssignableFrom(type)
        && TypeShape.Of(type).Members.Any(member => member.IsRequired);

    /// <summary>
    /// No name, or the type's own, means the type itself. Other names are sought in the assembly
    /// that declares the type, and must be assignable to it.
    /// </summary>
    static Type Subtype(Type type, string? name) =>
        name == null || name == type.Name
            ? type
            : Array.Find(
                type.Assembly.GetTypes(),
                candidate => candidate.Name == name && candidate.IsAssignableTo(type)
            ) ?? throw new FormatException($"{name} is not a kind of {type.Name}");

    /// <summary>The object itself, or the first component of the type on it or below it.</summary>
    static EngineObject Pick(Type type, Transform target) =>
        type == typeof(SceneObject)
            ? target.SceneObject
            : target
                .SceneObject.Subtree()
                .Select(level => level.GetComponent(type))
                .FirstOrDefault(found => found != null)
                ?? throw new FormatException($"{target.Name} has no {type.Name}");

    /// <summary>Gives every member that the template did not set its descendant by id, or an empty value.</summary>
    void BindById(Component component, TemplateOrigin origin)
    {
        foreach (var member in TypeShape.Of(component.GetType()).Members)
            if (member is { CanWrite: true, CanRead: true } && !assigned.Contains((component, member)))
                Try(
                    origin,
                    $"{component.GetType().Name}.{member.Name}",
                    () => BindById(component, member, origin.Scope)
                );
    }

    void BindById(Component component, AuthoredMember member, TemplateScope scope)
    {
        var itemType = TypeShape.ItemTypeOf(member.Type);
        // Members that do not refer to scene objects have no matches, so below they can gain an
        // empty list or fail the required check, nothing else.
        var matches = TypeShape.IsSceneReference(itemType ?? member.Type)
            ? ids.Below(member.Name, component.Transform, scope)
            : [];
        // With no match, a null list becomes an empty one and a list made by the code stays. For a
        // single reference the shallowest match wins: of two at depths 3 and 5, the one at 3, and
        // at equal depth the first in document order. A required reference that the code has
        // already set passes without a match.
        if (itemType != null && (matches.Count > 0 || member.Get(component) == null))
            member.Set(component, TypeShape.MakeList(member.Type, matches.Select(match => Pick(itemType, match))));
        else if (matches.Count > 0)
            member.Set(component, Pick(member.Type, matches.MinBy(IdIndex.Depth)!));
        else if (member.IsRequired && member.Get(component) == null)
            throw new FormatException("is not bound: set it, give a descendant this id, or make it nullable");
    }
}
