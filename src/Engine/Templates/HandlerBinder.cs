/*
 * Turns a template's handler text into BoundHandler records that a signal can call. Bind cuts the
 * text at semicolons; BindCall matches one call against the Call pattern, gathers components
 * through Candidates and tries their methods of that name with Fit. The search is lazy and stops
 * at the first fit, so the order in which Candidates and MethodsOf yield decides which method
 * wins.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Tarnvale.Engine.Templates;

/// <summary>Reads "OnConfirm", "OnTab(2)" or "list.Show('all'); Close" and finds the methods that they name.</summary>
static partial class HandlerBinder
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static BoundHandler[] Bind(SignalBase signal, TemplateSetting setting, Transform from, IdIndex ids) =>
        [
            .. setting
                .Value.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
                .Select(call =>
                    BindCall(call, signal.ValueType, from, target => ids.Resolve(target, from, setting.Origin.Scope))
                ),
        ];

    static BoundHandler BindCall(string call, Type? valueType, Transform from, Func<string, Transform?> resolve)
    {
        var parts = Call().Match(call).Groups;
        if (!parts[0].Success)
            throw new FormatException($"'{call}' is not a handler");
        // Empty parentheses count as no argument, so "Close()" binds as "Close" does, while
        // "Show('')" passes an empty text.
        string? argument = parts["argument"] is { Length: > 0 } given ? given.Value : null;
        var handlers =
            from component in Candidates(parts["target"].Value, @from, resolve)
            from method in MethodsOf(component.GetType()).Where(method => method.Name == parts["method"].Value)
            select Fit(component, method, argument, valueType);
        return handlers.FirstOrDefault(handler => handler != null)
            ?? throw new FormatException($"no component here or above has a method that fits '{call}'");
    }

    /// <summary>The components from the object upwards, narrowed by a type's name; or those of the object with an id.</summary>
    static IEnumerable<Component> Candidates(string target, Transform from, Func<string, Transform?> resolve)
    {
        // Nearest object first, and on one object the last component first. Without a target the
        // whole chain is searched, so a method on a parent serves when nothing nearer fits.
        List<Component> above = [];
        for (var level = from; level != null; level = level.Parent)
            above.AddRange(level.SceneObject.Components.Reverse());
        if (target == "")
            return above;
        var ofType = above.FindAll(component => Lineage(component.GetType()).Any(type => type.Name == target));
        // A type name wins over an id: the id is looked up when no component here or above has
        // that type or derives from it.
        return ofType.Count > 0 ? ofType : resolve(target)?.SceneObject.Components.Reverse() ?? [];
    }

    static BoundHandler? Fit(Component component, MethodInfo method, string? argument, Type? valueType)
    {
        var parameters = method.GetParameters();
        // A written argument shuts out the signal's value. For a signal of int, "OnTab" fits
        // OnTab(int) with the value, while "OnTab(2)" passes 2.
        bool takesValue = argument == null && parameters.Length > 0 && parameters[0].ParameterType == valueType;
        int supplied = argument != null || takesValue ? 1 : 0;
        if (parameters.Length < supplied || parameters.Skip(supplied).Any(parameter => !parameter.IsOptional))
            return null;
        var defaults = parameters.Skip(supplied).Select(_ => Type.Missing);
        if (argument == null)
            return new(component, method, [.. defaults], takesValue);
        var type = parameters[0].ParameterType;
        return type.IsPrimitive || type.IsEnum || type == typeof(string)
            ? new(component, method, [ValueText.Parse(type, argument.Trim('\'')), .. defaults], false)
            : null;
    }

    /// <summary>
    /// Walking up the base types with DeclaredOnly also reaches private methods of a base class,
    /// and puts a derived class's methods first.
    /// </summary>
    static IEnumerable<MethodInfo> MethodsOf(Type type) =>
        Lineage(type).SelectMany(level => level.GetMethods(Declared));

    static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type != null; type = type.BaseType)
            yield return type;
    }

    [GeneratedRegex(@"^((?<target>[^.(]+)\.)?(?<method>\w+)(\((?<argument>.*)\))?$")]
    private static partial Regex Call();
}
