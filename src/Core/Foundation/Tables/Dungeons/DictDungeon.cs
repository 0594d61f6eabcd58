/*
 * Reads one dungeon row into read-only fields and answers lookups by id, kind and episode. The
 * field initialisers take the cells while the object is built; Register then files it in dic,
 * which the static lookups read. The list lookups filter and sort dic anew on each call, while Get
 * goes straight to the key. A miss comes back as null, -1 or an empty list.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A dungeon: its field, its monsters and what a run pays.</summary>
public sealed class DictDungeon(TableRow row) : Dict
{
    public const int MAX_MOB = 3;
    public const int MAX_REWARD = 3;
    const string _PATH_SEPARATOR = ">>";

    static readonly OrderedDictionary<short, DictDungeon> dic = Index<short, DictDungeon>();

    public readonly short id = row.Int16("ID");
    public readonly short previd = row.Int16("PrevID");
    public readonly byte dunType = row.Byte("DunType");
    public readonly byte episode = row.Byte("Episode");
    public readonly stringLoc episodeName = row.Loc("EpisodeName");
    public readonly stringLoc dungeonName = row.Loc("DungeonName");
    public readonly int dungeonLevel = row.Int32("DungeonLevel");
    public readonly short requireLevel = row.Int16("RequireLevel");
    public readonly short rewardLimitLevel = row.Int16("RewardLimitLv");
    public readonly byte requireTicket = row.Byte("NeedNormalTicket");
    public readonly string enviroment = row.Text("Enviroment");
    public readonly short guard = row.Int16("Guard");
    public readonly short boss = row.Int16("Boss");
    public readonly byte order = row.Byte("Order");
    public readonly string pieceImage = row.Text("PieceImage");
    public readonly string verticalPieceImage = row.Text("VPieceImage");
    public readonly float monAtkRatio = row.Float("MonAtkRatio");
    public readonly float monHpRatio = row.Float("MonHpRatio");
    public readonly float bossHpRatio = row.Float("BossHpRatio");
    public readonly short dropLv = row.Int16("RewardLevel");
    public readonly int dropExp = row.Int32("RewardExp");
    public readonly int dropGold = row.Int32("RewardGold");
    public readonly float voidBonusItemDropProb = row.Float("VoidBonusItemDropProb");
    public readonly short[] mob = [row.Int16("MobA"), row.Int16("MobB"), row.Int16("MobC")];
    /// <summary>
    /// Pairs with mob by position, so both must keep the A, B, C order. GetMobsList skips a slot
    /// whose id is -1 and sorts the rest by count: ids 5, 7, -1 with counts 3, 1, 0 give 7, 5, 5,
    /// 5.
    /// </summary>
    public readonly byte[] mobNum = [row.Byte("MonNumA"), row.Byte("MonNumB"), row.Byte("MonNumC")];

    /// <summary>The zones of the field, in the order in which a run visits them.</summary>
    public readonly byte[] path = ParsePath(row.Text("Path"));
    public readonly List<VItemInfo> rewardInfo = row.Items(MAX_REWARD, "RewardID", "RewardVal", "RewardAmount");
    public readonly VItemInfo rewardBonusInfo = row.Item("GradeBonusID", "GradeBonusVal", "GradeBonusAmount");
    public readonly VItemInfo voidRewardBonusInfo = row.Item(
        "VoidBonusItemType",
        "VoidBonusItemId",
        "VoidBonusItemCount"
    );

    public EDunType eDunType => (EDunType)dunType;
    /// <summary>
    /// Only normal and elite dungeons have a preview. It is taken from the first reward, so their
    /// rewardInfo must hold at least one entry.
    /// </summary>
    public EItemType previewReward =>
        eDunType is EDunType.eNormal or EDunType.eElite ? (EItemType)rewardInfo[0].m_byType : EItemType.None;

    public static DictDungeon? Get(short id) => dic.GetValueOrDefault(id);

    /// <summary>
    /// Gives -1 for an unknown dungeon; a known one gives its PrevID cell unchanged.
    /// </summary>
    public static short GetPrevID(short id) => Get(id)?.previd ?? -1;

    public static List<DictDungeon> GetListByType(byte type) =>
        [.. dic.Values.Where(dungeon => dungeon.dunType == type).OrderBy(dungeon => dungeon.id)];

    /// <summary>
    /// Sorts by the order cell, not by id. The sort is stable, so equal orders stay in table order.
    /// </summary>
    public static List<DictDungeon> GetListByEpisode(byte type, byte episode) =>
        [
            .. dic
                .Values.Where(dungeon => dungeon.dunType == type && dungeon.episode == episode)
                .OrderBy(dungeon => dungeon.order),
        ];

    /// <summary>
    /// Takes the end of the sorted list, so among equal highest orders the later table row wins. It
    /// is -1 when the episode has no dungeon of that type.
    /// </summary>
    public static short GetLastDunIDByEpisode(byte type, byte episode) =>
        GetListByEpisode(type, episode).LastOrDefault()?.id ?? -1;

    /// <summary>One monster id for each monster to spawn, the rarest kind first.</summary>
    public List<short> GetMobsList() =>
        [
            .. mob.Zip(mobNum, (id, count) => (id, count))
                .Where(slot => slot.id != -1)
                .OrderBy(slot => slot.count)
                .SelectMany(slot => Enumerable.Repeat(slot.id, slot.count)),
        ];

    /// <summary>
    /// Blanks are removed first so that each zone is parsed as a bare number: "1 &gt;&gt; 3
    /// &gt;&gt; 2" becomes 1, 3, 2.
    /// </summary>
    static byte[] ParsePath(string cell) =>
        Array.ConvertAll(cell.Replace(" ", "").Split(_PATH_SEPARATOR), zone => TableRow._Parse<byte>(zone));

    internal override void Register() => dic.AddUnique(id, this);
}
