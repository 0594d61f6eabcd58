using System.Diagnostics.CodeAnalysis;
using Tarnvale.Core.Room;

namespace Universal;

/// <summary>The binary asset of a room effect: its timing, its successor and its placed trees of nodes.</summary>
public sealed class UniversalEffectData(string name)
{
    static readonly RoomDataCache<UniversalEffectData> cache = new(
        "Assets/Effect/Binary/",
        "Fail to deserialize",
        (name, r) => new(name, r)
    );

    public readonly string name = name;

    public UniversalEffectData(string name, BinaryReader r)
        : this(name)
    {
        isRealTime = r.ReadBoolean();
        hasAtkEvent = r.ReadBoolean();
        destroyWhenPain = r.ReadBoolean();
        estimatedTime = r.ReadSingle();
        inherit = r.ReadString();
        if (inherit.Length > 0)
            (inheritWhenDestroy, inheritWhenHit, inheritTime) = (r.ReadBoolean(), r.ReadBoolean(), r.ReadSingle());
        relatives = [.. ReadRelatives(r), .. ReadRelatives(r)];
    }

    public static string PATH
    {
        get => cache.Folder;
        set => cache.Folder = value;
    }

    /// <summary>The effect's clock ignores every time scale, hit-stop included.</summary>
    public bool isRealTime { get; init; }
    public bool hasAtkEvent { get; init; }

    /// <summary>The effect ends when its owner is hurt, and follows the owner's time scale.</summary>
    public bool destroyWhenPain { get; init; }
    public float estimatedTime { get; init; } = 1;

    /// <summary>The effect that is created in this one's place; empty for none.</summary>
    public string inherit { get; init; } = "";
    public bool inheritWhenDestroy { get; init; }
    public bool inheritWhenHit { get; init; }

    /// <summary>Seconds until the successor is created; 0 or less for never by time.</summary>
    public float inheritTime { get; init; }
    public List<UniversalRelativeData> relatives { get; init; } = [];

    public static implicit operator bool([NotNullWhen(true)] UniversalEffectData? data) => data is not null;

    public static UniversalEffectData? Get(string effName) => cache.Get(effName);

    /// <summary>Makes an effect that was built in memory known under its name.</summary>
    public static void Add(UniversalEffectData data) => cache.Add(data.name, data);

    public static bool LoadAll() => cache.LoadAll();

    public static void SetDevelopmentDataPath(string path) => cache.FallBackTo(path);

    public void Write(BinaryWriter w)
    {
        w.Write(isRealTime);
        w.Write(hasAtkEvent);
        w.Write(destroyWhenPain);
        w.Write(estimatedTime);
        w.Write(inherit);
        if (inherit.Length > 0)
        {
            w.Write(inheritWhenDestroy);
            w.Write(inheritWhenHit);
            w.Write(inheritTime);
        }

        // The file holds two groups of relatives that are read as one list, so the second stays empty.
        w.WriteList(relatives, relative => relative.Write(w));
        w.Write(0);
    }

    static List<UniversalRelativeData> ReadRelatives(BinaryReader r) => r.ReadList(r => new UniversalRelativeData(r));
}
