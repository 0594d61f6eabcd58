/*
 * Loads raid bosses and world bosses from rows of one shape and keeps them in two separate
 * indexes. Register picks the index by the dungeon type: world bosses go under Idx, the rest under
 * sRaidID. A boss is therefore found only through the getter of its own kind.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A raid boss or a world boss, with its base stats and rewards.</summary>
public sealed class DictBoss(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictBoss> dic = Index<short, DictBoss>();
    static readonly OrderedDictionary<byte, DictBoss> dicWorldBoss = Index<byte, DictBoss>();

    public readonly short sRaidID = row.Int16("RaidID");
    public readonly byte Idx = row.Byte("Idx");
    public readonly byte byDunType = row.Byte("EDunType");
    public readonly byte diff = row.Byte("Diff");
    public readonly short sDunID = row.Int16("DunID");
    public readonly short sBossID = row.Int16("BossID");
    public readonly short sLevel = row.Int16("BossLevel");
    public readonly float nMagicEffVal = row.Float("MagicEffVal");
    public readonly float stdAtk = row.Float("StdAtk");
    public readonly float stdDef = row.Float("StdDef");
    public readonly float stdAntiDef = row.Float("StdAntiDef");
    public readonly float stdHP = row.Float("StdHP");
    public readonly float stdAcr = row.Float("StdAcc");
    public readonly float stdAvd = row.Float("StdAvd");
    public readonly short sExBuffID = row.Int16("ExtraBuffID");
    public readonly int rewardRank1 = row.Int32("RewardBonus1");
    public readonly int rewardRank2 = row.Int32("RewardBonus2");
    public readonly VItemInfo rewardInfo = row.Item("RewardType", "RewardID", "RewardAmount");
    public readonly short sReqLevel = 0;

    public EDunType dunType => (EDunType)byDunType;

    public static DictBoss? GetWorldBoss(byte idx) => dicWorldBoss.GetValueOrDefault(idx);

    public static DictBoss? GetRaidBoss(short raidID) => dic.GetValueOrDefault(raidID);

    public static OrderedDictionary<byte, DictBoss> WorldBossAllGet() => dicWorldBoss;

    public static OrderedDictionary<short, DictBoss> RaidAllGet() => dic;

    /// <summary>
    /// Packs the type above the low four bits: type 3 and index 2 give 3 * 16 | 2 = 50. Keys stay
    /// distinct only while idx is 0 to 15; type 1 with index 16 gives 16, the same as type 1 with
    /// index 0. Two bytes give at most 4095, so the cast to short loses nothing.
    /// </summary>
    public static short KeyGen(byte dunType, byte idx) => (short)(dunType * 16 | idx);

    internal override void Register()
    {
        // The row's sRaidID plays no part in filing a world boss, nor Idx in filing a raid boss.
        if (dunType == EDunType.eWorldBoss)
            dicWorldBoss.AddUnique(Idx, this);
        else
            dic.AddUnique(sRaidID, this);
    }
}
