/*
 * Answers the two requests about the selected hero's equipment sets: one lists the owned pieces of
 * both categories, the other replaces the active set of one category. Both take ownership from
 * EquipmentSets.OwnedParts, so a set is judged for activation by the same lookup that the list
 * shows.
 */
namespace Tarnvale.Sandbox;

/// <summary>The hero's equipment sets: which pieces of each it owns, and the set of each category that is active.</summary>
static class SetRequests
{
    public static void Register(Routes routes)
    {
        routes.Add(eGS_EQUIP_SET_LIST_REQ, List);
        routes.Add(eGS_EQUIP_SET_ACTIVE_REQ, Activate);
    }

    static void List(Request request) =>
        request
            .Answer.Put(EquipmentSets.OwnedParts(request.Hero, EEquipCategory.eARMOR))
            .Put(EquipmentSets.OwnedParts(request.Hero, EEquipCategory.eACCESSORY));

    static void Activate(Request request)
    {
        request.Body.Get(out bool isArmour).Get(out short setId);
        var category = isArmour ? EEquipCategory.eARMOR : EEquipCategory.eACCESSORY;
        var set = DictEquipSet.Get(setId) ?? throw new Refusal(eFRET_ITEM_NOT_EXISTS);
        Refusal.Unless(set.category == (byte)category && set.unitID == request.Hero.Id, eFRET_SAME_CATEGORY_NOT);
        // A set missing from the lookup becomes an empty list, so the check below compares a count
        // of 0 instead of failing on null.
        var parts = EquipmentSets.OwnedParts(request.Hero, category).GetValueOrDefault(setId) ?? [];
        Refusal.Unless(parts.Count >= EquipmentSets.PiecesToActivate, eFRET_ACTIVE_NOT);
        // The new dictionary has this one entry and replaces the category's old one, so activating
        // a set ends the one before it.
        Dictionary<short, List<byte>> active = new() { [setId] = parts };
        if (isArmour)
            request.Hero.Info.m_dictActiveArmorSet = active;
        else
            request.Hero.Info.m_dictActiveAcceSet = active;
        request.Answer.Put(isArmour).Put(setId).Put(active);
    }
}
