using System.Reflection;

namespace Tarnvale.Engine.Templates;

/// <summary>The component types that templates may name. The engine's own are always known.</summary>
public static class ComponentTypes
{
    static readonly Dictionary<string, Type> byName = [];

    static ComponentTypes() => Register(typeof(Component).Assembly);

    public static void Register(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
            if (type is { IsAbstract: false, IsGenericTypeDefinition: false } && type.IsSubclassOf(typeof(Component)))
                byName[type.Name] = type;
    }

    public static Type? Find(string name) => byName.GetValueOrDefault(name);
}
