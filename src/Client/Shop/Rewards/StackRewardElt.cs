/*
 * Fills one row of a reward series: Show sets the title, gathers the gains and starts _Show, which
 * pops in at most four slots, one after another.
 */
namespace Tarnvale.Client.Shop;

/// <summary>One run of a series, with the first few of its items.</summary>
public sealed class StackRewardElt : Component
{
    const int MAX_SHOW = 4;
    const float SlotGap = 0.05f;

    [Authored]
    Text txtTitle;

    [Authored]
    SceneObject objEmpty;

    [Authored]
    SceneObject objSlot;

    [Authored]
    UIRect rtList;

    public void Show(int idx, VItemList item, bool stopSound)
    {
        txtTitle.Value = STR.Get("UI0978", idx + 1);
        var list = RewardReveal.Gather(item).FindAll(gain => gain.m_eType is not (EItemType.UnitExp or EItemType.Gold));
        objEmpty.SetActive(list.Count == 0);
        StartRoutine(_Show(list, stopSound));
    }

    IEnumerator _Show(List<VItemUIDInfo> list, bool stopSound)
    {
        foreach (var entry in list.Take(MAX_SHOW))
        {
            yield return Wait.Seconds(SlotGap);
            // Take has already counted this entry, so a kind without a slot still uses up one of
            // the four places and its 0.05 s wait.
            if (RewardReveal._create_slot(objSlot, rtList, entry.m_eType) is not { } slot)
                continue;
            slot.Initialize(entry, null);
            if (!stopSound)
                Sound.PlayFX("equip");
        }
    }
}
