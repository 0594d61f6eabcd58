namespace Tarnvale.Sandbox;

/// <summary>
/// A hero's equipment sets. A set is active once it is chosen and the hero owns two of its pieces, one set for armour
/// and one for accessories, and it counts the parts that the hero owned when it was chosen and still owns.
/// </summary>
static class EquipmentSets
{
    public const int PiecesToActivate = 2;

    /// <summary>By set, the parts of it that the hero owns, each once.</summary>
    public static Dictionary<short, List<byte>> OwnedParts(Hero hero, EEquipCategory category) =>
        hero
            .Info.m_listEquipInfo.Select(piece => DictEquip.Get(piece.m_sID))
            .OfType<DictEquip>()
            .Where(row => row.eEquipCategory == category && row.setID != 0)
            .GroupBy(row => row.setID)
            .ToDictionary(set => set.Key, set => set.Select(row => row.part).Distinct().Order().ToList());

    /// <summary>
    /// Takes out of the active sets the parts that the hero no longer owns, once a piece has gone or become another,
    /// and ends a set that is left with fewer than it needs: the rooms give a set's bonus by the parts listed.
    /// </summary>
    public static void KeepToOwned(Hero hero)
    {
        var info = hero.Info;
        info.m_dictActiveArmorSet = Owned(info.m_dictActiveArmorSet, OwnedParts(hero, EEquipCategory.eARMOR));
        info.m_dictActiveAcceSet = Owned(info.m_dictActiveAcceSet, OwnedParts(hero, EEquipCategory.eACCESSORY));
    }

    static Dictionary<short, List<byte>> Owned(
        Dictionary<short, List<byte>> active,
        Dictionary<short, List<byte>> owned
    )
    {
        Dictionary<short, List<byte>> kept = [];
        foreach (var (set, parts) in active)
        {
            List<byte> held = [.. parts.Intersect(owned.GetValueOrDefault(set) ?? [])];
            if (held.Count >= PiecesToActivate)
                kept[set] = held;
        }
        return kept;
    }
}
