/*
 * Rewrites a parsed template until only object elements, components and the contents of components
 * remain. Expand handles conditions and repeats, which can turn one element into none or several,
 * and ExpandObject handles what becomes a single element: an include, a kit element or a plain
 * object. The two call each other down the tree, and each step returns new nodes. Local
 * definitions gather in one table as files are opened, keyed by file so that an included template
 * does not see those of its user.
 */
namespace Tarnvale.Engine.Templates;

/// <summary>Replaces kit elements, included templates, repeats and conditions by the plain elements that they mean.</summary>
sealed class TemplateExpansion
{
    const int DeepestNesting = 100;

    readonly Dictionary<(string File, string Name), TemplateNode> localDefinitions = [];
    int depth;

    public static bool IsObject(TemplateNode node) => node.Name is "Object" or "Rect" or "Scene" or "Node";

    public TemplateNode ExpandRoot(Template template) => ExpandObject(Open(template));

    /// <summary>Definitions directly under a file's root serve that file alone.</summary>
    TemplateNode Open(Template template)
    {
        var root = template.Parse();
        foreach (var definition in root.Children.Where(child => child.Name == "Define"))
            localDefinitions[(template.FileName, definition["name"] ?? "")] = definition;
        return root with { Children = [.. root.Children.Where(child => child.Name != "Define")] };
    }

    IEnumerable<TemplateNode> Expand(TemplateNode node, bool insideComponent)
    {
        // A missing condition keeps the element. if="false" or if="" drops it, and any other text
        // counts as true, so unless="0" drops it too.
        if (node["if"] is "" or "false" || node["unless"] is not (null or "" or "false"))
            return [];
        // Removed so that the conditions are not later taken for members to set.
        node = node.Without("if").Without("unless");
        // The repeat's own condition was tested once, above; those of its children are tested in
        // each round.
        if (node.Name == "Repeat")
            return [.. Rounds(node).SelectMany(child => Expand(child, insideComponent))];
        return
        [
            insideComponent || IsComponent(node) ? ExpandChildren(node, insideComponent: true) : ExpandObject(node),
        ];
    }

    TemplateNode ExpandObject(TemplateNode node)
    {
        // Objects count towards the depth but do not trip the limit, so a deep plain tree passes,
        // while a template that includes itself fails at its next Use or kit element.
        if (++depth > DeepestNesting && !IsObject(node))
            throw new TemplateException(node.Origin.Error($"{node.Name} contains itself"));
        var expanded =
            node.Name == "Use" ? ExpandObject(Include(node))
            : DefinitionOf(node) is { } definition ? ExpandKitElement(definition, node)
            : ExpandChildren(node, insideComponent: false);
        depth--;
        return expanded;
    }

    /// <summary>A definition may also stand for a component with its members set.</summary>
    TemplateNode ExpandKitElement(TemplateNode definition, TemplateNode use)
    {
        var body = KitUse.Expand(definition, use, IsComponent);
        if (IsComponent(body))
            return ExpandChildren(body, insideComponent: true);
        // The kind is added last because the last setting of a name wins. For a Dialog whose body
        // is a Panel, Panel is added first and Dialog after it, so the object is called Dialog.
        var expanded = ExpandObject(body);
        return expanded with
        {
            Settings = [.. expanded.Settings, new(PrototypeBuilder.KindSetting, use.Name, use.Origin)],
        };
    }

    TemplateNode ExpandChildren(TemplateNode node, bool insideComponent) =>
        node with
        {
            Children = [.. node.Children.SelectMany(child => Expand(child, insideComponent))],
        };

    TemplateNode Include(TemplateNode use)
    {
        string name = use["template"] ?? "";
        var root = Open(
            AssetStore.Find<Template>(name)
                ?? throw new TemplateException(use.Origin.Error($"no template is named '{name}'"))
        );
        // Later settings win: the template's name is only a default, the root's own settings
        // override it, and those of the Use override both. The children of the Use follow the
        // root's, so they can build on what the template made.
        return root with
        {
            Settings = [new("name", name, use.Origin), .. root.Settings, .. use.Without("template").Settings],
            Children = [.. root.Children, .. use.Children],
        };
    }

    static IEnumerable<TemplateNode> Rounds(TemplateNode repeat)
    {
        // 'each' takes precedence over 'count'. With count="3" and from="2" the values are "2",
        // "3" and "4".
        var values =
            repeat["each"] is { } each ? ValueText.Parse<string[]>(each)
            : int.TryParse(repeat["count"], out int count) && int.TryParse(repeat["from"] ?? "0", out int first)
                ? Enumerable.Range(first, count).Select(number => $"{number}")
            : throw new TemplateException(repeat.Origin.Error("a repeat needs a whole 'count' or an 'each' list"));
        return values.SelectMany(value => KitUse.Round(repeat, repeat["as"] ?? "i", value));
    }

    /// <summary>
    /// An unknown name also counts as a component here; PrototypeBuilder reports it when no such
    /// type is found.
    /// </summary>
    bool IsComponent(TemplateNode node) =>
        !IsObject(node) && node.Name is not ("Use" or "Repeat") && DefinitionOf(node) == null;

    /// <summary>Inside its own body, a kit element's name means the component of that name.</summary>
    TemplateNode? DefinitionOf(TemplateNode node) =>
        node.Origin.Scope.Definition == node.Name
            ? null
            : localDefinitions.GetValueOrDefault((node.Origin.Scope.File, node.Name))
                ?? Kit.Current.Definitions.GetValueOrDefault(node.Name);
}
