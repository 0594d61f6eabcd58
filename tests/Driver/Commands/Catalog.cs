using System.Reflection;
using System.Text.Json;

namespace Tarnvale.Driver;

/// <summary>Finds the classes of one kind in the running program, and names them for the command line.</summary>
public static class Catalog
{
    /// <summary>One of each, under its class name in kebab case and without the base class's name at its end.</summary>
    public static SortedDictionary<string, T> Of<T>() =>
        new(
            Assembly
                .GetEntryAssembly()!
                .GetTypes()
                .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
                .ToDictionary(type => NameOf(type.Name, typeof(T).Name), type => (T)Activator.CreateInstance(type)!),
            StringComparer.Ordinal
        );

    public static int List(IEnumerable<string> names)
    {
        foreach (var name in names)
            Console.WriteLine(name);
        return 0;
    }

    public static int Refuse(string? name)
    {
        Console.Error.WriteLine(
            name is null ? "Give a name; --list shows them." : $"Nothing is named '{name}'; see --list."
        );
        return 2;
    }

    static string NameOf(string type, string suffix) =>
        JsonNamingPolicy.KebabCaseLower.ConvertName(
            type.EndsWith(suffix, StringComparison.Ordinal) ? type[..^suffix.Length] : type
        );
}
