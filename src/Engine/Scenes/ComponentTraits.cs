using System.Reflection;

namespace Tarnvale.Engine.Scenes;

/// <summary>Which steps a component type overrides, and where it stands among the others.</summary>
sealed record ComponentTraits(Hook Steps, int Order)
{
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
        return known[type] = new(steps, type.GetCustomAttribute<StepOrderAttribute>()?.Order ?? 0);
    }
}
