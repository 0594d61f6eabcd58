/*
 * Indexes what the silent grave's shop sells by id. Healings and buffs share one row shape, so
 * both the recovery rate and the effect id are read whatever the kind, and HPRecover tells which
 * kind a row is.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A buff or a healing that the silent grave's shop sells.</summary>
public sealed class DictTowerBuff(TableRow row) : Dict
{
    static readonly OrderedDictionary<short, DictTowerBuff> dic = Index<short, DictTowerBuff>();

    public readonly short id = row.Int16("ID");
    public readonly bool HPRecover = row.Bool("HPRecover");
    public readonly float recoverRate = row.Float("RecoverRate");
    public readonly stringLoc name = row.Loc("Name");
    public readonly short magEffID = row.Int16("MagEffID");
    public readonly stringLoc desc = row.Loc("Desc");
    public readonly int price = row.Int32("Price");
    public readonly string shopIcon = row.Text("ShopIcon");

    public static DictTowerBuff? Get(short id) => dic.GetValueOrDefault(id);

    /// <summary>
    /// Returns the index itself, in registration order, so callers should only read it.
    /// </summary>
    public static OrderedDictionary<short, DictTowerBuff> AllGet() => dic;

    internal override void Register() => dic.AddUnique(id, this);
}
