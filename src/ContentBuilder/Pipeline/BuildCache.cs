/*
 * Keeps job records in one JSON file and outputs in a folder where each file is named by its hash,
 * so equal outputs are stored once. Find answers from the records read at construction, which Save
 * does not refresh. Outputs have to be stored before Save is given the records that name them.
 */
using System.Text.Json;
using Tarnvale.Engine.Platform;

namespace Tarnvale.ContentBuilder;

/// <summary>What earlier builds left behind: each job's record, and the bytes of each output under their hash.</summary>
sealed class BuildCache
{
    readonly string recordsFile;
    readonly string objects;
    readonly Dictionary<string, JobRecord> records;

    public BuildCache(string folder)
    {
        recordsFile = Path.Combine(folder, "jobs.json");
        // Also creates the parent folder, so a first build lacks only the records file, which
        // ReadRecords accepts. The full path lets Save compare names.
        objects = Directory.CreateDirectory(Path.Combine(folder, "objects")).FullName;
        records = ReadRecords(recordsFile);
    }

    /// <summary>The job's last record, if all its outputs are still here.</summary>
    public JobRecord? Find(string job) =>
        records.TryGetValue(job, out var record)
        && record.Outputs.TrueForAll(output => File.Exists(PathOf(output.Hash)))
            ? record
            : null;

    public string PathOf(string hash) => Path.Combine(objects, hash);

    public string Store(ReadOnlySpan<byte> bytes)
    {
        var hash = Fingerprint.Of(bytes);
        if (File.Exists(PathOf(hash)))
            return hash;
        // Writing under a unique name and then moving keeps a half-written file from ever standing
        // under a valid hash.
        var temporary = PathOf($"{Guid.NewGuid():N}");
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, PathOf(hash), overwrite: true);
        return hash;
    }

    /// <summary>Replaces the records, and deletes the outputs that none of them names.</summary>
    public void Save(Dictionary<string, JobRecord> current)
    {
        // The records go first, so an interruption leaves surplus files rather than records of
        // deleted ones.
        AtomicFile.Write(recordsFile, JsonSerializer.SerializeToUtf8Bytes(current));
        var used = current.Values.SelectMany(record => record.Outputs).Select(output => PathOf(output.Hash));
        foreach (var stale in Directory.GetFiles(objects).Except(used))
            File.Delete(stale);
    }

    static Dictionary<string, JobRecord> ReadRecords(string file)
    {
        try
        {
            // A record that lacks a constructor parameter raises a JsonException, which empties
            // the cache instead of yielding half-filled records.
            var options = new JsonSerializerOptions { RespectRequiredConstructorParameters = true };
            return JsonSerializer.Deserialize<Dictionary<string, JobRecord>>(File.ReadAllBytes(file), options) ?? [];
        }
        catch (Exception failure) when (failure is FileNotFoundException or JsonException)
        {
            return [];
        }
    }
}
