/*
 * Turns consumables into one growth material record per unit, and a material uid back into its
 * record. The list methods pass a kind and a cast function to ListMaterials; the single lookups
 * pass a uid to FindMaterial, which decodes the consumable's id from it. Both routes end in
 * AsEquip, AsBroach or AsSoulStone, which build a new record on each call, so nothing is cached
 * here.
 */
namespace Tarnvale.Client.Session;

// The workshop lists growth materials beside real items: one record for each unit held, under a made-up
// negative uid that encodes the consumable's id.
partial class AccountData
{
    const long MaterialUidBase = 100_000_000_000;
    const long MaterialUidsPerId = 100_000;

    /// <summary>
    /// For id 21 and idx 3 this gives -(100,000,000,000 + 2,100,000 + 3) = -100002100003. An idx of
    /// 100,000 or more would spill over into the next id.
    /// </summary>
    public static long GetMaterialUIDByID(short id, int idx) => -(MaterialUidBase + id * MaterialUidsPerId + idx);

    /// <summary>
    /// Undoes GetMaterialUIDByID: the remainder of -100002100003 is -2100003, the division
    /// truncates it to -21, and Abs gives 21. Even the largest short takes up only about 3.3
    /// billion, well below the base, so the remainder keeps the whole id.
    /// </summary>
    public static short GetMaterialIDByUID(long uid) => (short)Math.Abs(uid % MaterialUidBase / MaterialUidsPerId);

    public static List<VEquipMaterialInfo> GetListMaterialCastingByEquip() => ListMaterials(EItemType.Equip, AsEquip);

    public static List<VBroachMaterialInfo> GetListMaterialCastingByBroach() =>
        ListMaterials(EItemType.Broach, AsBroach);

    public static List<VSoulStoneMaterialInfo> GetListMaterialCastingBySoulStone() =>
        ListMaterials(EItemType.SoulStone, AsSoulStone);

    public static VEquipMaterialInfo? GetMaterialCastingByEquip(long uid) => FindMaterial(uid, AsEquip);

    public static VBroachMaterialInfo? GetMaterialCastingByBroach(long uid) => FindMaterial(uid, AsBroach);

    public static VSoulStoneMaterialInfo? GetMaterialCastingBySoulStone(long uid) => FindMaterial(uid, AsSoulStone);

    /// <summary>
    /// The ranges follow the numeric order of EConsumeItemID, so a value added between two bounds
    /// joins that kind.
    /// </summary>
    public static bool _CheckConsumeTypeByItemType(EItemType eType, EConsumeItemID eConsumeType) =>
        eConsumeType switch
        {
            >= EConsumeItemID.WeaponExp and <= EConsumeItemID.AccessoryExp => eType == EItemType.Equip,
            EConsumeItemID.StoneExpAtk or EConsumeItemID.StoneExpDef => eType == EItemType.SoulStone,
            >= EConsumeItemID.BroachExpAtk and <= EConsumeItemID.BroachExpUpg => eType == EItemType.Broach,
            _ => false,
        };

    static List<T> ListMaterials<T>(EItemType kind, Func<VConsumeItemInfo, long, T> cast)
    {
        List<T> materials = [];
        foreach (var item in GetConsumeItemList(kind))
            for (int index = 0; index < item.m_nValue; index++)
                materials.Add(cast(item, GetMaterialUIDByID(item.m_sID, index)));
        return materials;
    }

    static T? FindMaterial<T>(long uid, Func<VConsumeItemInfo, long, T> cast)
        where T : class => GetConsumeItem(GetMaterialIDByUID(uid)) is { } item ? cast(item, uid) : null;

    static VEquipMaterialInfo AsEquip(VConsumeItemInfo item, long uid)
    {
        var material = new VEquipMaterialInfo { m_nUID = uid };
        material.Insert(item);
        return material;
    }

    static VBroachMaterialInfo AsBroach(VConsumeItemInfo item, long uid)
    {
        var material = new VBroachMaterialInfo { m_nUID = uid };
        material.Insert(item);
        return material;
    }

    static VSoulStoneMaterialInfo AsSoulStone(VConsumeItemInfo item, long uid)
    {
        var material = new VSoulStoneMaterialInfo { m_nUID = uid };
        material.Insert(item);
        return material;
    }
}
