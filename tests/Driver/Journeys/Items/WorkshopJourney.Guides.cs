/*
 * Reads the set guide and then the guide book, and compares the texts on screen with the game's
 * tables. ReadsTheGuides taps a slot in each visible row of both tabs, lets ActivatesTheWornSet
 * work on the page while it is still open, and goes on from there to the book, where it raises one
 * item per category to its highest level.
 */
using Tarnvale.Client.Session;
using Tarnvale.Client.Story;

namespace Tarnvale.Driver;

// The set guide and the guide book, opened from the menu.
partial class WorkshopJourney
{
    static void ReadsTheGuides(Player player)
    {
        player.BackTo<PageBattle>();
        player.OpenFromMenu(EContentsType.eSetGuide);
        var guide = player.WaitFor<PageSetGuide>();
        // The loop ends on Tab0, so that is the tab on which ActivatesTheWornSet later looks for
        // its row.
        foreach (string tab in (string[])["Tab1", "Tab0"])
        {
            player.Tap(tab);
            foreach (
                var row in guide.GetComponentsInChildren<SetGuideElt>().Where(row => row.SceneObject.ActiveInHierarchy)
            )
            {
                var slot = row.GetFindTargetSlot(1)!;
                player.ScrollTo(slot);
                player.Tap(slot);
                var set = DictEquipSet.Get(slot.dictInfo!.setID)!;
                ExpectShown(player, guide, $"{CommonUI.GetGradeName(set.grade)} {set.name}");
                foreach (var option in set.setOptions)
                    ExpectShown(player, guide, $"{DictEffectTable.Get(option.id)!.name}");
            }
        }
        ActivatesTheWornSet(player, guide);

        player.Tap("BtnGuideBook");
        var book = player.WaitFor<PageGuide>();
        // The value becomes part of the tab's name, 2 giving Tab2, so negative members have no tab
        // to tap.
        foreach (var category in Enum.GetValues<PageGuide.EGuideCategory>().Where(category => category >= 0))
        {
            player.Tap($"Tab{(int)category}");
            player.Wait(1);
            var slot = book.GetComponentsInChildren<UISlot>()
                .First(slot => slot.SceneObject.ActiveInHierarchy && slot.UID() > 0);
            player.Tap(slot);
            ExpectShown(player, book, $"{STR.Get("UI0041")} 1");
            int max = category switch
            {
                PageGuide.EGuideCategory.Broach => DictStatic.broachMaxLv,
                PageGuide.EGuideCategory.SoulStone => DictStatic.soulstoneMaxLv,
                _ => DictStatic.equipMaxLv,
            };
            // The count starts from level 1, so the last tap is one more than needed: with a
            // maximum of 20, nineteen taps reach it and the twentieth must leave it there.
            for (int level = 1; level <= max; level++)
                player.Tap("BtnLevelUp");
            ExpectShown(player, book, $"{STR.Get("UI0041")} {max}");
        }
        player.Look("guide-book-at-the-top");
    }

    /// <summary>The hero wears a whole armour set, which can be made the active one.</summary>
    static void ActivatesTheWornSet(Player player, PageSetGuide guide)
    {
        // The body armour stands for the whole set: its setID is the one to activate.
        short worn = DictEquip.Get(AccountData.GetCurrentEquipmentByPart((byte)EEquipPartType.eBody)!.m_sID)!.setID;
        if (AccountData.CheckActiveSet(worn))
            return;
        // Rows without a slot of the set's grade give null here and are passed over.
        var row = guide
            .GetComponentsInChildren<SetGuideElt>()
            .First(row => row.GetFindTargetSlot(DictEquipSet.Get(worn)!.grade)?.dictInfo?.setID == worn);
        player.Tap(row.GetFindTargetSlot(DictEquipSet.Get(worn)!.grade)!);
        player.Look("set-guide-worn");
        player.Tap("BtnActivate");
        player.WaitFor(() => AccountData.CheckActiveSet(worn));
    }
}
