namespace Tarnvale.Core.Foundation;

/// <summary>A costume piece. Its mask has the bit of each part that it covers; one such bit is a body number.</summary>
public sealed class DictCostume(TableRow row) : Dict
{
    public const int EQUIP_STAT_MAX_COUNT = 2;

    public static readonly OrderedDictionary<short, DictCostume> dic = Index<short, DictCostume>();
    static readonly OrderedDictionary<(short Unit, string Type), List<short>> listByType = Index<
        (short, string),
        List<short>
    >();
    static readonly OrderedDictionary<short, ushort> emotionConditions = Index<short, ushort>();

    static readonly ECostumePartType[] WornParts =
    [
        .. Enum.GetValues<ECostumePartType>()
            .Where(part => part is >= ECostumePartType.eBody and <= ECostumePartType.eWeapon),
    ];

    /// <summary>The body number of each part that can be worn.</summary>
    public static readonly Dictionary<ECostumePartType, short> dictBNFindRPart = WornParts.ToDictionary(
        part => part,
        part => (short)GetHexByType(part)
    );

    /// <summary>The part of each body number. Hair and face count as the hat.</summary>
    public static readonly Dictionary<short, ECostumePartType> dictBNFindPart = new(
        WornParts.ToDictionary(part => dictBNFindRPart[part])
    )
    {
        [1] = ECostumePartType.eHat,
        [2] = ECostumePartType.eHat,
    };

    public readonly short id = row.Int16("ID");
    public readonly ushort hex = row._ParseHex("Hex");
    public readonly short unitID = row.Int16("UnitID");
    public readonly stringLoc setName = row.Loc("SetName");
    public readonly stringLoc name = row.Loc("Name");
    public readonly stringLoc desc = row.Loc("Desc");
    public readonly string resource = row.Text("Resource");
    public readonly string iconName = row.Text("Icon");
    public readonly short part1 = row.Int16("Part1");
    public readonly byte bonusPoint = row.Byte("BonusPoint");
    public readonly short emotionA = row.Int16("EmotionA");
    public readonly bool isPeriod = row.Bool("Period");
    public readonly List<CostumeEquipBonusStat> listEquipBonusStat =
    [
        .. ReadBonuses(row).TakeWhile(bonus => bonus.byCostumeBonusStatId != 0),
    ];
    public readonly short emotionB = row.Int16("EmotionA") == 0 ? (short)0 : row.Int16("EmotionB");

    /// <summary>What the piece is offered as when a hero is created, such as "Hair_A0" or "Basic".</summary>
    public readonly string typeName = row.Text("Type");

    public static DictCostume? Get(short id) => dic.GetValueOrDefault(id);

    /// <summary>The ids of a hero's costumes of a type such as "Hair_A0"; null when there are none.</summary>
    public static IEnumerable<short>? GetEnumeratorByType(short unitID, string type) =>
        listByType.GetValueOrDefault((unitID, type));

    public static short GetSingleByType(short unitID, string type) =>
        listByType.GetValueOrDefault((unitID, type))?[0] ?? -1;

    public static ECostumePartType GetBNPartType(short bodyNumber) =>
        dictBNFindPart.GetValueOrDefault(bodyNumber, ECostumePartType.eNone);

    public static ushort GetHexByType(ECostumePartType part) => (ushort)(1 << (int)part);

    public static ECostumePartType GetFirstPartByHex(ushort hex) =>
        GetListPartByHex(hex).FirstOrDefault(ECostumePartType.eNone);

    /// <summary>The worn parts of a mask, which leaves out hair and face.</summary>
    public static List<ECostumePartType> GetListPartByHex(ushort hex) =>
        [.. WornParts.Where(part => (hex & GetHexByType(part)) != 0)];

    /// <summary>The parts to wear for an emotion; every part when no costume unlocks it.</summary>
    public static ushort GetHexForEmotion(short emotionId) =>
        emotionConditions.GetValueOrDefault(emotionId, ushort.MaxValue);

    /// <summary>The pieces that unlock an emotion. Of two that overlap, the one with the shorter set name stands.</summary>
    public static List<DictCostume> GetCostumesForEmotion(short emotionId)
    {
        List<DictCostume> pieces = [];
        foreach (var piece in dic.Values.Where(piece => piece.Emotions.Contains(emotionId)))
        {
            if (pieces.Find(other => (other.hex & piece.hex) != 0) is { } rival)
            {
                if (piece.setName.ToString().Length >= rival.setName.ToString().Length)
                    continue;
                pieces.Remove(rival);
            }
            pieces.Add(piece);
        }
        return pieces;
    }

    IEnumerable<short> Emotions => new[] { emotionA, emotionB }.Where(emotion => emotion != 0);

    static IEnumerable<CostumeEquipBonusStat> ReadBonuses(TableRow row) =>
        Enumerable
            .Range(1, EQUIP_STAT_MAX_COUNT)
            .Select(n => new CostumeEquipBonusStat(
                row.Byte("EquipBonusStatID" + n),
                row.Float("EquipBonusStatVal" + n)
            ));

    internal override void Register()
    {
        dic.AddUnique(id, this);
        foreach (short emotion in Emotions)
            emotionConditions[emotion] = (ushort)(emotionConditions.GetValueOrDefault(emotion) | hex);
        if (typeName != "None")
            listByType.GetOrAdd((unitID, typeName)).Add(id);
    }
}
