using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarnvale.Engine.Scenes;

/// <summary>Which steps a component type overrides, where it stands among the others, and whether it can be reused.</summary>
sealed record ComponentTraits(Hook Steps, int Order, bool Reusable)
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    const string OnReusedName = "OnReused";

    static readonly Dictionary<Type, ComponentTraits> known = [];

    public static ComponentTraits Of(Type type)
    {
        if (known.TryGetValue(type, out var traits))
            return traits;
        var steps = Hook.None;
        foreach (var step in (ReadOnlySpan<Hook>)[Hook.FixedStep, Hook.Frame, Hook.Pose, Hook.LateFrame])
            if (
                type.GetMethod($"On{step}", BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
                != typeof(Component)
            )
                steps |= step;
        return known[type] = new(
            steps,
            type.GetCustomAttribute<StepOrderAttribute>()?.Order ?? 0,
            ResetsItsState(type)
        );
    }

    /// <summary>
    /// Every class of the type's line that holds state of its own, beyond its authored members, sets it back in
    /// <see cref="Component.OnReused"/>. A transform's placement is authored, and its place in the tree the copier's.
    /// </summary>
    static bool ResetsItsState(Type type)
    {
        for (var line = type; line != typeof(Component) && line != typeof(Transform); line = line.BaseType!)
            if (HoldsState(line) && line.GetMethod(OnReusedName, Declared) is null)
                return false;
        return true;
    }

    static bool HoldsState(Type type)
    {
        foreach (var field in type.GetFields(Declared))
            if (!IsAuthored(type, field))
                return true;
        return false;
    }

    static bool IsAuthored(Type type, FieldInfo field)
    {
        if (field.IsDefined(typeof(AuthoredAttribute)))
            return true;
        if (!field.IsDefined(typeof(CompilerGeneratedAttribute)) || !field.Name.StartsWith('<'))
            return false;
        string property = field.Name[1..field.Name.IndexOf('>')];
        return type.GetProperty(property, Declared)?.IsDefined(typeof(AuthoredAttribute)) == true;
    }
}
