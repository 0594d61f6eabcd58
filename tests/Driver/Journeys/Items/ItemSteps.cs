using Kestrano;
using Tarnvale.Client.Items;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>Steps among the hero's belongings.</summary>
public static class ItemSteps
{
    public static VEquipInfo WornWeapon =>
        AccountData.GetCurrentEquipmentByPart((byte)EEquipPartType.eWeapon)
        ?? throw new StepFailure("No weapon is worn.");

    public static VSoulStoneInfo SpareStone(ESoulStoneCategory category) =>
        AccountData.GetSoulStoneList(false).Last(stone => DictSoulStone.Get(stone.m_sID)!.category == (byte)category);

    extension(Player player)
    {
        /// <summary>Comes back after a restart to the town, perhaps to an account that has been changed meanwhile.</summary>
        public void ReturnAs(string nick, Action<StoredHero>? change = null)
        {
            player.Launch();
            player.GoOnToTitle();
            if (change is not null)
                StoredHero.Edit(player.Sandbox.Options, nick, change);
            player.LogIn();
            player.EnterGame();
            player.WaitForTown();
        }

        public void OpenInventory(string tab)
        {
            player.Tap("BtnInventory");
            player.Tap(tab);
        }

        /// <summary>Leaves the inventory open.</summary>
        public void EquipTheBest()
        {
            player.OpenInventory("TabEquip");
            player.Tap("BtnAutoEquip");
            player.WaitFor(() => BestEquip.GetBestEquipmentList() is []);
        }

        /// <summary>Puts on whatever beats what is worn, as a newcomer does between stages, and goes back to play.</summary>
        /// <param name="worn">Looks on while the inventory is still open.</param>
        public void WearTheLoot(Action? worn = null)
        {
            if (BestEquip.GetBestEquipmentList() is [])
                return;
            player.EquipTheBest();
            worn?.Invoke();
            player.BackTo<PageBattle>();
        }

        /// <summary>Scrolls to an item in the list that a page shows, and taps it. A consumable's uid is its id.</summary>
        public void TapItem<TPage>(long uid)
            where TPage : Page
        {
            var page = player.WaitFor<TPage>();
            UISlotMgr? List() => page.GetComponentInChildren<UISlotMgr>();
            player.WaitFor(() =>
                List() is { IsLoadingSlot: false } list && list.listSlot.Exists(slot => slot.UID() == uid)
            );
            var slot = List()!.listSlot.First(slot => slot.UID() == uid);
            player.ScrollTo(slot);
            player.Tap(slot);
        }
    }
}
