namespace Tarnvale.Sandbox;

/// <summary>The hero's equipment sets: which pieces of each it owns, and the set of each category that is active.</summary>
static class SetRequests
{
    const int PiecesToActivate = 2;

    public static void Register(Routes routes)
    {
        routes.Add(eGS_EQUIP_SET_LIST_REQ, List);
        routes.Add(eGS_EQUIP_SET_ACTIVE_REQ, Activate);
    }

    static void List(Request request) =>
        request
            .Answer.Put(OwnedParts(request.Hero, EEquipCategory.eARMOR))
            .Put(OwnedParts(request.Hero, EEquipCategory.eACCESSORY));

    static void Activate(Request request)
    {
        request.Body.Get(out bool isArmour).Get(out short setId);
        var category = isArmour ? EEquipCategory.eARMOR : EEquipCategory.eACCESSORY;
        var set = DictEquipSet.Get(setId) ?? throw new Refusal(eFRET_ITEM_NOT_EXISTS);
        Refusal.Unless(set.category == (byte)category && set.unitID == request.Hero.Id, eFRET_SAME_CATEGORY_NOT);
        var parts = OwnedParts(request.Hero, category).GetValueOrDefault(setId) ?? [];
        Refusal.Unless(parts.Count >= PiecesToActivate, eFRET_ACTIVE_NOT);
        Dictionary<short, List<byte>> active = new() { [setId] = parts };
        if (isArmour)
            request.Hero.Info.m_dictActiveArmorSet = active;
        else
            request.Hero.Info.m_dictActiveAcceSet = active;
        request.Answer.Put(isArmour).Put(setId).Put(active);
    }

    /// <summary>By set, the parts of it that the hero owns, each once.</summary>
    static Dictionary<short, List<byte>> OwnedParts(Hero hero, EEquipCategory category) =>
        hero
            .Info.m_listEquipInfo.Select(piece => DictEquip.Get(piece.m_sID))
            .OfType<DictEquip>()
            .Where(row => row.eEquipCategory == category && row.setID != 0)
            .GroupBy(row => row.setID)
            .ToDictionary(set => set.Key, set => set.Select(row => row.part).Distinct().Order().ToList());
}
