/*
 * Looks up one row of a main table by its id, handing each call straight to the Get of that
 * table's class. It holds no state of its own, so a row can be found only after its table has been
 * loaded.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>Shortcuts from an id to the rows of the main tables.</summary>
public static class DictDirect
{
    public static DictUnit? GetUnit(short id) => DictUnit.Get(id);

    public static DictMonster? GetMonster(short id) => DictMonster.Get(id);

    public static DictSkill? GetSkill(short id) => DictSkill.Get(id);

    public static DictNPC? GetNPC(short id) => DictNPC.Get(id);

    public static DictDungeon? GetDungeon(short id) => DictDungeon.Get(id);

    public static DictEquip? GetEquip(short id) => DictEquip.Get(id);

    public static DictBroach? GetBroach(short id) => DictBroach.Get(id);

    public static DictSoulStone? GetSoulStone(short id) => DictSoulStone.Get(id);

    public static DictConsumeItem? GetConsumeItem(short id) => DictConsumeItem.Get(id);

    public static DictCostume? GetCostume(short id) => DictCostume.Get(id);

    /// <summary>
    /// This one reads the rows of DictTower.
    /// </summary>
    public static DictTower? GetRurivUdere(short id) => DictTower.Get(id);
}
