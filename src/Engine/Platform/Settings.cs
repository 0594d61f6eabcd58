using System.Text.Json;

namespace Tarnvale.Engine.Platform;

/// <summary>What an installation tells the game, such as its hosts. Names ignore case, and the last value given holds.</summary>
public static class Settings
{
    static readonly Dictionary<string, string> values = new(StringComparer.OrdinalIgnoreCase);

    public static string Get(string name, string fallback = "") => values.GetValueOrDefault(name, fallback);

    public static bool Has(string name) => values.ContainsKey(name);

    public static void Set(string name, string value) => values[name] = value;

    /// <summary>Takes one "name=value" from the command line.</summary>
    /// <exception cref="FormatException">The text has another form.</exception>
    public static void Assign(string assignment)
    {
        if (assignment.Split('=', 2) is not [{ Length: > 0 } name, var value])
            throw new FormatException("A setting is written name=value.");
        Set(name, value);
    }

    /// <summary>Takes every member of the JSON object in a file.</summary>
    /// <exception cref="FormatException">The file holds something else.</exception>
    public static void Load(string path)
    {
        try
        {
            var options = new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            };
            using var document = JsonDocument.Parse(File.ReadAllText(path), options);
            foreach (var member in document.RootElement.EnumerateObject())
                Set(member.Name, member.Value.ToString());
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            throw new FormatException($"{path} is not a JSON object.", failure);
        }
    }

    public static void Clear() => values.Clear();
}
