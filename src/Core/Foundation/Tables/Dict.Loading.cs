using System.Collections;
using Universal;
using VirtualQorin;

namespace Tarnvale.Core.Foundation;

public abstract partial class Dict
{
    /// <summary>Gives the whole text of a table by its asset name, or null when there is no such asset.</summary>
    public delegate string? OnLoadRaw(string name);

    static OnLoadRaw? onLoadRaw;

    public static bool Loaded { get; private set; }

    /// <summary>The number of tables read so far.</summary>
    public static byte loadedCount { get; private set; }

    /// <summary>Why the last loading stopped short; null while nothing has gone wrong.</summary>
    public static TableError? LoadError { get; private set; }

    /// <summary>
    /// The routine that loads the tables, one for each frame. When it ends, either <see cref="Loaded"/> or
    /// <see cref="LoadError"/> is set. Tables that are already loaded stay as they are.
    /// </summary>
    public static IEnumerator Load(OnLoadRaw? _onReqRawData)
    {
        if (Loaded || _onReqRawData is null)
            yield break;

        // An earlier attempt may have failed or been abandoned half way.
        Unload();
        onLoadRaw = _onReqRawData;
        foreach (var step in Steps)
        {
            if (!Run(step))
                yield break;
            loadedCount++;
            yield return null;
        }
        UniversalBot.InitSetting();
        Loaded = true;
        yield return null;
    }

    /// <summary>Loads every table at once, replacing any that are loaded. False on a <see cref="LoadError"/>.</summary>
    public static bool LoadNow(OnLoadRaw provider)
    {
        Unload();
        for (var routine = Load(provider); routine.MoveNext(); ) { }
        return Loaded;
    }

    public static void OccureError(string error) => VirtualLog.Error(error);

    static void Unload()
    {
        (Loaded, loadedCount, LoadError) = (false, 0, null);
        Hold("");
        lock (unloaders)
            unloaders.ForEach(reset => reset());
    }

    static bool Run(Step step)
    {
        try
        {
            if (step.Load(step.Table))
                return true;
            LoadError = new(step.Table, 0, NoText(step.Table));
        }
        catch (InvalidDataException fault)
        {
            LoadError = new(step.Table, Position.Row, fault.Message);
            OccureError(LoadError.ToString());
        }
        return false;
    }
}
