/*
 * Describes the stages of the silent grave and indexes them by stage number, while MAX_STAGE
 * follows the highest number registered. The scores are caps per column, which GetScore serves by
 * position, with damage at 3 before HP at 4, and the total at 5. A position outside 0 to 5 gives
 * 0.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A stage of the silent grave: its enemies, its scores and its reward.</summary>
public sealed class DictTower(TableRow row) : Dict
{
    const int EnemyColumns = 9;

    static readonly OrderedDictionary<short, DictTower> dic = Index<short, DictTower>();

    public static short MAX_STAGE { get; private set; } = 0;

    /// <summary>
    /// Register only ever raises MAX_STAGE, so it needs this reset when the tables unload;
    /// otherwise a reload with fewer stages would keep the old maximum.
    /// </summary>
    static DictTower() => OnUnload(() => MAX_STAGE = 0);

    public readonly short stage = row.Int16("Stage");
    public readonly stringLoc name = row.Loc("Name");
    public readonly byte graveType = row.Byte("GraveType");
    public readonly string map = row.Text("Map");
    public readonly float atkratio = row.Float("ATKRatio");
    public readonly float hpratio = row.Float("HPRatio");
    public readonly short enemyLevel = row.Int16("EnemyLevel");
    public readonly float limitSec = row.Float("LimitSec");
    public readonly int baseScore = row.Int32("BaseScore");
    public readonly int clearScore = row.Int32("ClearScore");
    public readonly int timeScoreMax = row.Int32("TimeScoreMax");
    public readonly int HPScoreMax = row.Int32("HPScoreMax");
    public readonly int damageScoreMax = row.Int32("DemageScoreMax");
    public readonly short randomBoxID = row.Int16("RandomBoxID");
    public readonly short bossID = row.Int16("BossID");
    public readonly short pvpUnitID = row.Int16("PVPUnitID");
    public readonly VItemInfo baseRewardInfo = row.Item("BaseRewardType", "BaseRewardID", "BaseRewardCnt");
    /// <summary>
    /// Cells of 0 or less are unused and dropped, so cells 5, 0 and 7 give the list 5, 7, and a
    /// position no longer tells the column.
    /// </summary>
    public readonly List<short> enemyID = TableRow
        .Numbered(EnemyColumns, n => row.Int16("EnemyID" + n))
        .FindAll(id => id > 0);

    public ETowerType towerType => (ETowerType)graveType;
    public int baseRewardCnt => baseRewardInfo.m_nValue;
    public int totScore => baseScore + clearScore + timeScoreMax + HPScoreMax + damageScoreMax;

    public static DictTower? Get(short id) => dic.GetValueOrDefault(id);

    public static OrderedDictionary<short, DictTower> AllGet() => dic;

    /// <summary>The highest value of one column of a floor's score sheet.</summary>
    public int GetScore(int index) =>
        index switch
        {
            0 => baseScore,
            1 => clearScore,
            2 => timeScoreMax,
            3 => damageScoreMax,
            4 => HPScoreMax,
            5 => totScore,
            _ => 0,
        };

    /// <summary>
    /// Two identical waves, each closed by the boss: enemies 5 and 7 with boss 9 give 5, 7, 9, 5,
    /// 7, 9. The boss id is not filtered as the enemies are, so a 0 there stays in the list.
    /// </summary>
    public List<short> GetMobsList_GoldDun() => [.. enemyID, bossID, .. enemyID, bossID];

    internal override void Register()
    {
        // Taking the larger value lets the rows come in any order.
        MAX_STAGE = Math.Max(MAX_STAGE, stage);
        dic.AddUnique(stage, this);
    }
}
