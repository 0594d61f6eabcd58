using System.Reflection;

namespace Tarnvale.Engine.Templates;

/// <summary>
/// The component types that templates may name. The engine's own are always known. An assembly may be registered on
/// another thread while the game starts, since it costs the loading of all its types.
/// </summary>
public static class ComponentTypes
{
    static readonly Dictionary<string, Type> byName = [];
    static readonly HashSet<Assembly> registered = [];

    static ComponentTypes() => Register(typeof(Component).Assembly);

    /// <summary>Once for each assembly; a second call waits until the first is done.</summary>
    public static void Register(Assembly assembly)
    {
        lock (byName)
        {
            if (registered.Contains(assembly))
                return;
            foreach (var type in assembly.GetTypes())
                if (
                    type is { IsAbstract: false, IsGenericTypeDefinition: false }
                    && type.IsSubclassOf(typeof(Component))
                )
                    byName[type.Name] = type;
            registered.Add(assembly);
        }
    }

    public static Type? Find(string name)
    {
        lock (byName)
            return byName.GetValueOrDefault(name);
    }
}
