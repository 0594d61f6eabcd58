/*
 * Holds the values in one JSON object, read from disk in the constructor and answering each lookup
 * from memory. A change rewrites the whole file through AtomicFile. A failed save is only logged,
 * so memory stays ahead of the disk until a later save succeeds.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tarnvale.Engine.Platform;

/// <summary>A JSON object of plain values that is written through on every change; without a path, only kept in memory.</summary>
sealed class KeyValueFile
{
    static readonly JsonSerializerOptions indented = new() { WriteIndented = true };

    readonly string? path;
    readonly bool ownerOnly;
    readonly JsonObject values;

    public KeyValueFile(string? path = null, bool ownerOnly = false)
    {
        this.path = path;
        this.ownerOnly = ownerOnly;
        values = File.Exists(path) ? Read(path) : [];
    }

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>A value of another type counts as absent.</summary>
    public T Get<T>(string key, T fallback) =>
        values[key] is JsonValue value && value.TryGetValue<T>(out var typed) ? typed : fallback;

    public void Set(string key, JsonNode? value)
    {
        // An equal value costs no write. An absent key reads as null, so setting null on one adds
        // nothing.
        if (JsonNode.DeepEquals(values[key], value))
            return;
        values[key] = value;
        Save();
    }

    public void Remove(string key)
    {
        if (values.Remove(key))
            Save();
    }

    public void Clear()
    {
        values.Clear();
        Save();
    }

    static JsonObject Read(string path)
    {
        try
        {
            // A repeated key fails the parse, so such a file is treated as damaged, as is valid
            // JSON whose root is not an object.
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return JsonNode.Parse(File.ReadAllText(path), documentOptions: options) as JsonObject
                ?? throw new JsonException();
        }
        catch (JsonException)
        {
            var aside = path + ".damaged";
            // Moved away before the next save can overwrite it; an earlier damaged copy is
            // replaced.
            File.Move(path, aside, overwrite: true);
            Log.Warning($"{path} is damaged and was set aside as {aside}");
            return [];
        }
    }

    void Save()
    {
        if (path is null)
            return;
        try
        {
            AtomicFile.Write(path, Encoding.UTF8.GetBytes(values.ToJsonString(indented)), ownerOnly);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save {path}: {failure.Message}");
        }
    }
}
