using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Items;
using Tarnvale.Client.Session;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>A weapon put on in the inventory is drawn to show it, and goes back when the inventory closes in town.</summary>
sealed class DrawnWeaponJourney : Journey
{
    public override Action<Player>[] Sittings => [PutsItAway];

    static void PutsItAway(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        player.Expect(!player.Hero.animator.showWeapon, "heroes go about Ferrow unarmed");
        player.OpenInventory("TabEquip");
        var spare = AccountData.GetCurrentEquipList(false).First(piece => piece.m_ePartType == EEquipPartType.eWeapon);
        player.TapItem<PageInventory>(spare.m_nUID);
        player.Tap("@ITEM_EQUIP");
        player.WaitFor(() => player.Hero.animator.showWeapon);
        player.Picture("drawn");
        player.BackTo<PageBattle>();
        player.WaitFor(() => !player.Hero.animator.showWeapon, what: "the weapon goes back");
        player.Tap("BtnMenu");
        player.Wait(1);
        player.Picture("menu");
    }
}
