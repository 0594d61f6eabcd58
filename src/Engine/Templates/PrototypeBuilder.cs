/*
 * Builds the dormant prototype of a template. Build has TemplateExpansion reduce the XML to plain
 * elements, then BuildObject walks them depth first, making objects and components and setting
 * plain values at once. Whatever needs an id waits in deferred until the tree stands, and the
 * components in written are gone over last. Try turns ordinary exceptions into entries of Errors,
 * while a TemplateException ends the build and leaves a bare object. Build does not empty its
 * lists, so each template needs a builder of its own.
 */
namespace Tarnvale.Engine.Templates;

/// <summary>
/// Turns a template into dormant objects. Objects, components and plain values come first; references, handlers and
/// records follow once every id is known. A fault is noted and the rest is still built.
/// </summary>
sealed partial class PrototypeBuilder(Func<string, string> localize)
{
    /// <summary>Carries a kit element's name, which its object takes when it has neither name nor id.</summary>
    public const string KindSetting = "#kind";

    const string MergePrefix = "With.";

    readonly IdIndex ids = new();
    /// <summary>
    /// Steps that look up ids or read child elements, run in the order they were added.
    /// </summary>
    readonly List<(TemplateOrigin Origin, string Subject, Action Bind)> deferred = [];
    /// <summary>
    /// Components that BuildComponent added; one that a merge found already there is left out.
    /// </summary>
    readonly List<(Component Component, TemplateOrigin Origin)> written = [];
    readonly HashSet<(Component, AuthoredMember)> assigned = [];
    readonly HashSet<object> checkedRecords = new(ReferenceEqualityComparer.Instance);

    public List<TemplateError> Errors { get; } = [];

    public SceneObject Build(Template template, string name)
    {
        try
        {
            var node = new TemplateExpansion().ExpandRoot(template);
            // Checked after expansion, because a kit element may turn out to stand for a
            // component, which cannot be a root.
            if (!TemplateExpansion.IsObject(node))
                throw new TemplateException(
                    node.Origin.Error($"the root must be an object or a kit element, not {node.Name}")
                );
            var root = BuildObject(node, null);
            // CreateObject may have named the root after its id or kit element; here the
            // template's name outranks both, and only a written name outranks that.
            root.Name = node["name"] ?? name;
            // A step must not add to this list, since a list that changes during a foreach throws.
            foreach (var (origin, subject, bind) in deferred)
                Try(origin, subject, bind);
            // Comes after the deferred steps, so that it sees the members they have set.
            foreach (var (component, origin) in written)
            {
                BindById(component, origin);
                RequireInHeldRecords(component, origin);
            }
            return root;
        }
        catch (TemplateException fault)
        {
            Errors.Add(fault.Error);
            // The half-built tree is dropped, but the caller still gets an object rather than
            // null.
            return SceneObject.CreateDormant(typeof(Transform), name, null);
        }
    }

    SceneObject BuildObject(TemplateNode node, Transform? parent)
    {
        var target = node.Name == "Node" ? FindNode(node, parent) : CreateObject(node, parent);
        // The object's own settings come first, because the children made below take over its
        // layer.
        foreach (var setting in node.Settings.Where(IsObjectSetting))
            Try(setting.Origin, setting.Name, () => SetOnObject(target, setting));
        // ToArray makes the components now. Left lazy, they would be made only in the expander
        // loop, after the attributes that look for them.
        var expanders = node
            .Children.Where(child => !TemplateExpansion.IsObject(child))
            .Select(child => (child.Origin, Component: BuildComponent(child, target) as ITemplateExpander))
            .ToArray();
        foreach (var setting in node.Settings.Where(setting => !IsObjectSetting(setting)))
            SetOnFirstTaker(target, setting);
        // Expanders run once the attributes are set, and before the child objects, so that a Node
        // child can find an object they add.
        foreach (var (origin, expander) in expanders.Where(entry => entry.Component != null))
            Try(origin, expander!.GetType().Name, expander.Expand);
        foreach (var child in node.Children.Where(TemplateExpansion.IsObject))
            BuildObject(child, target.Transform);
        return target;
    }

    static SceneObject CreateObject(TemplateNode node, Transform? parent)
    {
        var transformType = (node.Name == "Rect" ? ComponentTypes.Find("UIRect") : null) ?? typeof(Transform);
        // Without a name, the first id counts: id="door exit" gives "door".
        var created = SceneObject.CreateDormant(
            transformType,
            node["name"] ?? node["id"]?.Split(' ')[0] ?? node[KindSetting] ?? node.Name,
            parent
        );
        // A Rect under an object on Default moves to UI, and its descendants inherit UI from it
        // unless a layer attribute says otherwise.
        created.Layer = parent?.SceneObject.Layer ?? Layers.Default;
        if (node.Name == "Rect" && created.Layer == Layers.Default)
            created.Layer = Layers.UI;
        return created;
    }

    /// <summary>An object that a model, an included template or a kit element has already made.</summary>
    static SceneObject FindNode(TemplateNode node, Transform? parent) =>
        parent?.FindDeep(node["name"] ?? "")?.SceneObject
        ?? throw new TemplateException(node.Origin.Error($"nothing here is named '{node["name"]}'"));

    /// <summary>
    /// On an object's element these names never reach a component, even one with a member of that
    /// name.
    /// </summary>
    static bool IsObjectSetting(TemplateSetting setting) =>
        setting.Name is "name" or "id" or "active" or "layer" or "tag" or KindSetting;

    void SetOnObject(SceneObject target, TemplateSetting setting)
    {
        // The name and the kit element's name have no case here: they were used when the object
        // was created or found.
        switch (setting.Name)
        {
            case "id":
                foreach (string id in setting.Value.Split(' '))
                    ids.Add(id, target.Transform, setting.Origin.Scope);
                break;
            case "active":
                target.ActiveSelf = ValueText.Parse<bool>(setting.Value);
                break;
            case "layer":
                target.Layer = Layers.IndexOf(setting.Value);
                break;
            case "tag":
                target.Tag = setting.Value;
                break;
        }
    }

    Component? BuildComponent(TemplateNode node, SceneObject target)
    {
        // "With.X" sets members on the X that the object already has, and adds one only if there
        // is none.
        bool merges = node.Name.StartsWith(MergePrefix, StringComparison.Ordinal);
        if (ComponentTypes.Find(merges ? node.Name[MergePrefix.Length..] : node.Name) is not { } type)
        {
            Errors.Add(node.Origin.Error($"{node.Name} is neither a component nor a kit element"));
            return null;
        }
        var existing = merges ? target.GetComponent(type) : null;
        var component = existing ?? target.AddComponent(type);
        if (existing == null)
            written.Add((component, node.Origin));
        foreach (var setting in node.Settings)
            SetOnComponent(component, setting);
        foreach (var child in node.Children)
            deferred.Add(
                (child.Origin, $"{type.Name}.{child.Name}", () => SetFromElement(component, child, target.Transform))
            );
        // Null for a component that was already there, so that the merge does not run its expander
        // again.
        return existing == null ? component : null;
    }

    /// <summary>An attribute of an object goes to its transform, or else to the first component that has the member.</summary>
    void SetOnFirstTaker(SceneObject target, TemplateSetting setting)
    {
        if (
            target.Components.FirstOrDefault(component =>
                TypeShape.Of(component.GetType()).Find(setting.Name) != null
            ) is
            { } taker
        )
            SetOnComponent(taker, setting);
        else
            Errors.Add(setting.Origin.Error($"nothing on {target.Name} has an authored member '{setting.Name}'"));
    }

    void SetOnComponent(Component component, TemplateSetting setting)
    {
        string subject = $"{component.GetType().Name}.{setting.Name}";
        void Set() => SetFromAttribute(component, setting, component.Transform);
        // A reference may point to an object further down the template, so its lookup waits; a
        // plain value is set at once, in time for the expanders.
        if (TypeShape.Of(component.GetType()).Find(setting.Name) is { } member && NeedsIds(member.Type))
            deferred.Add((setting.Origin, subject, Set));
        else
            Try(setting.Origin, subject, Set);
    }

    /// <summary>
    /// A list counts by its items, so a list of components waits just as a single one does.
    /// </summary>
    static bool NeedsIds(Type type) =>
        type.IsSubclassOf(typeof(SignalBase)) || TypeShape.IsSceneReference(TypeShape.ItemTypeOf(type) ?? type);

    /// <summary>
    /// Keeps one failed step from stopping the others. A TemplateException passes through to Build,
    /// which gives up the whole tree.
    /// </summary>
    void Try(TemplateOrigin origin, string subject, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error) when (error is not TemplateException)
        {
            Errors.Add(origin.Error($"{subject}: {error.Message}"));
        }
    }
}
