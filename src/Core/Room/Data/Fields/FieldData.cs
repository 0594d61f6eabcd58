using Tarnvale.Core.Room;
using Tarnvale.Core.Room.Simulation;

namespace Universal;

/// <summary>The binary asset of a road field: a chain of zones, the gates between them and the starting points.</summary>
public sealed partial class FieldData
{
    // Files marked up to this value hold exactly one starting point, and no count before it.
    const int LastSingleStartMarker = 1000;

    static readonly RoomDataCache<FieldData> cache = new(
        "Assets/Field/Binary/",
        "Fail To Deserialize",
        (_, r) => new(r)
    );

    public readonly List<FieldEvent> starting;
    public readonly List<FieldZone> zones;

    /// <summary>Gate i joins zone i to zone i + 1.</summary>
    public readonly List<FieldPartition> partitions;
    public readonly List<short> npcIDs = [];
    public readonly Dictionary<short, FieldEvent> dicTownGateEvt = [];
    public readonly Dictionary<short, FieldEvent> dicDunGateEvt = [];

    public FieldData(List<FieldEvent> starting, List<FieldZone> zones, List<FieldPartition> partitions)
    {
        (this.starting, this.zones, this.partitions) = (starting, zones, partitions);
        foreach (var evt in zones.SelectMany(zone => zone.events))
            Index(evt);
    }

    public FieldData(BinaryReader r)
        : this(ReadStarting(r), r.ReadList(r => new FieldZone(r)), r.ReadList(r => new FieldPartition(r))) { }

    public static string PATH
    {
        get => cache.Folder;
        set => cache.Folder = value;
    }

    public static FieldData? Get(string fieldName) => cache.Get(KeyOf(fieldName));

    /// <summary>Makes a field that was built in memory known under a name.</summary>
    public static void Add(string fieldName, FieldData data) => cache.Add(KeyOf(fieldName), data);

    /// <summary>The name of a field's file, without its extension.</summary>
    public static string KeyOf(string fieldName) => (fieldName + "Field").ToLowerInvariant();

    public static bool LoadAll() => cache.LoadAll();

    public static void SetDevelopmentDataPath(string path) => cache.FallBackTo(path);

    public void Write(BinaryWriter w)
    {
        w.Write(LastSingleStartMarker + 1);
        w.WriteList(starting, evt => evt.Write(w));
        w.WriteList(zones, zone => zone.Write(w));
        w.WriteList(partitions, gate => gate.Write(w));
    }

    static List<FieldEvent> ReadStarting(BinaryReader r) =>
        r.ReadMany(r.ReadInt32() > LastSingleStartMarker ? r.ReadInt32() : 1, r => new FieldEvent(r));

    void Index(FieldEvent evt)
    {
        if (evt.type == FieldEventType.NPC)
            npcIDs.Add(evt.id);
        var gates = evt.type switch
        {
            FieldEventType.TownGate => dicTownGateEvt,
            FieldEventType.DungeonGate => dicDunGateEvt,
            _ => null,
        };
        if (gates?.TryAdd(evt.id, evt) == false)
            throw new InvalidDataException($"{evt.type} {evt.id} is placed twice.");
    }
}
