/*
 * Holds a unit's flags, size, body capsule and animation records, and reads and writes them as
 * untagged binary. Get, Add and LoadAll share one static cache, which builds units through the
 * reading constructor. The indexer, Has and the properties built on them look into anis, where a
 * category's integer value is its position. The constructor and Write must agree in order and
 * widths. The number of records is not stored but follows from AniCat.Max, so changing that value
 * changes the layout.
 */
using System.Diagnostics.CodeAnalysis;
using Tarnvale.Core.Room;
using Tarnvale.Core.Room.Simulation;
using VirtualQorin;

namespace Universal;

/// <summary>The binary asset of a hero or monster: its body and one record for each animation category.</summary>
public sealed class UnitData()
{
    /// <summary>
    /// Each constant is a single bit, so one byte can hold any mix: 1, 2 and 16 together give 19.
    /// </summary>
    public const byte CHUNK_HAS_ATK = 1;
    public const byte CHUNK_HAS_EVT_RUNNER = 2;
    public const byte CHUNK_HAS_EVT_RUNNER_EX = 4;
    public const byte CHUNK_PRIORITY_FAR = 8;
    public const byte CHUNK_NOR_ATK_PENALTY = 16;
    public const byte CHUNK_NOR_ATK_PENALTY_EX = 32;
    public const byte CHUNK_NO_LIMIT_ANGLE = 64;

    static readonly RoomDataCache<UnitData> cache = new(
        "Assets/Units/Binary/",
        "Fail To Deserialize",
        (_, r) => new(r)
    );

    public UnitData(BinaryReader r)
        : this()
    {
        heavy = r.ReadBoolean();
        structMove = r.ReadBoolean();
        solidBound = r.ReadBoolean();
        numOfNorAtk = r.ReadInt32();
        // One signed byte, so only category values from -128 to 127 survive being written and read
        // back.
        emotionCat = (AniCat)r.ReadSByte();
        height = r.ReadSingle();
        bound = new(r);
        for (int i = 0; i < anis.Length; i++)
            anis[i] = new(r);
    }

    public static string PATH
    {
        get => cache.Folder;
        set => cache.Folder = value;
    }

    /// <summary>Pushes and pulls move the unit half as far.</summary>
    public bool heavy { get; init; }
    public bool structMove { get; init; }
    public bool solidBound { get; init; }

    /// <summary>The normal attacks occupy the categories from Action0 on.</summary>
    public int numOfNorAtk { get; init; }
    public AniCat emotionCat { get; init; } = AniCat.None;
    public float height { get; init; }
    public VirtualCapsuleData bound { get; init; } = new();
    /// <summary>
    /// The argument of Repeat is evaluated once and fills each slot, so give a category its own
    /// record through the indexer.
    /// </summary>
    public AniInfo[] anis { get; } = [.. Enumerable.Repeat(new AniInfo(), (int)AniCat.Max)];

    public bool hasIdle => Has(AniCat.IdleA) && Has(AniCat.IdleB);
    public bool hasRun => Has(AniCat.Run);
    public bool hasDown => Has(AniCat.Down);
    public bool hasDie => Has(AniCat.Die);
    public bool hasRoll => Has(AniCat.Roll);
    public bool hasDef => Has(AniCat.Def);
    public bool hasRevive => Has(AniCat.Revive);
    public bool hasUrgencyRoll => Has(AniCat.UrgencyRoll);
    /// <summary>
    /// Looks at the clip usage alone and does not check that the Run animation has a length.
    /// </summary>
    public bool hasRunDir => this[AniCat.Run].clipUsage == ClipUsage.SeeTarget;

    public AniInfo this[AniCat cat]
    {
        get => anis[(int)cat];
        init => anis[(int)cat] = value;
    }

    public static implicit operator bool([NotNullWhen(true)] UnitData? data) => data is not null;

    public static UnitData? Get(string unitName) => cache.Get(unitName);

    /// <summary>Makes a unit that was built in memory known under a name.</summary>
    public static void Add(string unitName, UnitData data) => cache.Add(unitName, data);

    public static bool LoadAll() => cache.LoadAll();

    public static void SetDevelopmentDataPath(string path) => cache.FallBackTo(path);

    /// <summary>
    /// Each category has a record, so presence is told by a length above zero. A category outside
    /// the array throws.
    /// </summary>
    public bool Has(AniCat cat) => this[cat].animationLength > 0;

    public void Write(BinaryWriter w)
    {
        w.Write(heavy);
        w.Write(structMove);
        w.Write(solidBound);
        w.Write(numOfNorAtk);
        w.Write((sbyte)emotionCat);
        w.Write(height);
        bound.Write(w);
        foreach (var animation in anis)
            animation.Write(w);
    }
}
