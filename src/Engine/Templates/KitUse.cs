/*
 * Produces new template nodes with placeholders and slots filled in. Expand merges a definition
 * with one use of it: Arguments settles the parameter values, the use's children are sorted into
 * slots, and Fill copies the root element recursively. Round copies a repeat's children for one
 * value of its variable. The scope on an origin decides where ids are looked up first, so text
 * from the definition gets the new scope while arguments given by the use keep their own.
 */
using System.Text.RegularExpressions;

namespace Tarnvale.Engine.Templates;

/// <summary>Fills "{name}" placeholders and slots: one use of a kit element, or one round of a repeat.</summary>
sealed partial class KitUse(
    Dictionary<string, TemplateSetting> arguments,
    TemplateScope? scope,
    ILookup<string, TemplateNode>? slots
)
{
    /// <summary>The attributes of a definition that follow its name are its parameters, with their defaults.</summary>
    public static TemplateNode Expand(TemplateNode definition, TemplateNode use, Func<TemplateNode, bool> isComponent)
    {
        var scope = new TemplateScope(definition.Origin.Scope.File, use.Name, use.Origin);
        var arguments = Arguments(definition, use, scope);
        var body = definition.Children.Where(child => child.Name != "Style").ToArray();
        if (body is not [var root])
            throw new TemplateException(
                definition.Origin.Error("a definition holds exactly one element besides its styles")
            );

        var offered = SlotNames(root).ToHashSet();
        // A child without a slot attribute goes to the nameless slot, if there is one. Components,
        // and children whose slot is not offered, are appended to the root instead.
        bool GoesToSlot(TemplateNode child) => !isComponent(child) && offered.Contains(child["slot"] ?? "");
        var slots = use
            .Children.Where(GoesToSlot)
            .ToLookup(child => child["slot"] ?? "", child => child.Without("slot"));
        var filled = new KitUse(arguments, scope, slots).Fill(root).Single();
        return filled with
        {
            Settings = [.. filled.Settings, .. use.Settings.Where(setting => !arguments.ContainsKey(setting.Name))],
            Children = [.. filled.Children, .. use.Children.Where(child => !GoesToSlot(child))],
        };
    }

    /// <summary>
    /// With no scope and no slots, origins stay as they are and Slot elements are copied like any
    /// other.
    /// </summary>
    public static IEnumerable<TemplateNode> Round(TemplateNode repeat, string variable, string value) =>
        repeat.Children.SelectMany(
            new KitUse(new() { [variable] = new(variable, value, repeat.Origin) }, null, null).Fill
        );

    static Dictionary<string, TemplateSetting> Arguments(TemplateNode definition, TemplateNode use, TemplateScope scope)
    {
        Dictionary<string, TemplateSetting> arguments = [];
        // Later entries overwrite earlier ones: the default, then the style, then the use. With
        // size="1" in the definition, size="2" in the style and size="3" in the use, the result is
        // 3.
        foreach (
            var preset in definition.Settings.Concat(StyleOf(definition, use)).Where(setting => setting.Name != "name")
        )
            arguments[preset.Name] = preset with { Origin = preset.Origin with { Scope = scope } };
        foreach (var given in use.Settings.Where(setting => arguments.ContainsKey(setting.Name)))
            arguments[given.Name] = given;
        return arguments;
    }

    static IEnumerable<TemplateSetting> StyleOf(TemplateNode definition, TemplateNode use)
    {
        var styles = definition.Children.Where(child => child.Name == "Style").ToArray();
        if (styles.Length == 0)
            return [];
        var names = (use["style"] ?? definition["style"] ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Styles apply in the order written, so for "big red" a setting found in both comes from
        // red. An unknown name is an error, unless it is the definition's own default. The names
        // also become the argument "style", so they can fill {style} and are not passed on to the
        // root.
        return names
            .SelectMany(name =>
                Array.Find(styles, style => style["name"] == name)?.Settings
                ?? (
                    name == definition["style"]
                        ? []
                        : throw new TemplateException(use.Origin.Error($"{use.Name} has no style '{name}'"))
                )
            )
            .Prepend(new("style", string.Join(' ', names), use.Origin));
    }

    static IEnumerable<string> SlotNames(TemplateNode node) =>
        node.Name == "Slot" ? [node["name"] ?? ""] : node.Children.SelectMany(SlotNames);

    IEnumerable<TemplateNode> Fill(TemplateNode node)
    {
        // A Slot is replaced by the children offered for it, or by nothing; its own children are
        // dropped.
        if (node.Name == "Slot" && slots != null)
            return slots[node["name"] ?? ""];
        var settings = node.Settings.Select(Fill).OfType<TemplateSetting>();
        return [new(node.Name, [.. settings], [.. node.Children.SelectMany(Fill)], Rescope(node.Origin))];
    }

    /// <summary>An attribute that is just one placeholder counts as written by the user, and is dropped when empty.</summary>
    TemplateSetting? Fill(TemplateSetting setting)
    {
        // The argument's origin is kept along with its value, so an id given by the use is sought
        // in the scope of the use. Settings named if and unless stay even when empty.
        if (setting.Value is ['{', .. var name, '}'] && arguments.TryGetValue(name, out var whole))
            return whole.Value == "" && setting.Name is not ("if" or "unless")
                ? null
                : whole with
                {
                    Name = setting.Name,
                };
        // A placeholder with no argument stays as written, so Round replaces its own variable and
        // leaves others.
        string value = Placeholder()
            .Replace(setting.Value, match => arguments.GetValueOrDefault(match.Groups[1].Value)?.Value ?? match.Value);
        return new(setting.Name, value, Rescope(setting.Origin));
    }

    TemplateOrigin Rescope(TemplateOrigin origin) => scope == null ? origin : origin with { Scope = scope };

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder();
}
