using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Items;
using Tarnvale.Client.Session;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>
/// A weapon put on in the inventory is drawn to show it, and goes back when the inventory closes in town; the town's
/// buttons follow it even when a box has opened meanwhile.
/// </summary>
sealed class DrawnWeaponJourney : Journey
{
    public override Action<Player>[] Sittings => [PutsItAway, PutsItAwayUnderABox];

    static void PutsItAway(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        player.Expect(!player.Hero.animator.showWeapon, "heroes go about Ferrow unarmed");
        DrawsASpare(player);
        player.Picture("drawn");
        player.BackTo<PageBattle>();
        player.WaitFor(() => !player.Hero.animator.showWeapon, what: "the weapon goes back");
        player.Tap("BtnMenu");
        player.Wait(1);
        player.Picture("menu");
    }

    /// <summary>The leave-the-game box, asked for while the weapon goes back, leaves the town's emotes behind it.</summary>
    static void PutsItAwayUnderABox(Player player)
    {
        player.ReachGame();
        DrawsASpare(player);
        player.Wait(1);
        player.Back();
        player.WaitFor(() => PageMgr.focused is PageBattle, what: "the inventory closes");
        player.Back();
        player.Frames(1);
        player.Expect(player.Hero.animator.showWeapon, "the box is asked for while the weapon is still drawn");
        player.WaitFor("@TEXT_EXIT_APP");
        player.WaitFor(() => !player.Hero.animator.showWeapon, what: "the weapon goes back behind the box");
        player.Tap("PageMsgBox/@TEXT_NO");
        player.WaitForGone<PageMsgBox>();
        player.Wait(1);
        player.Expect(
            player.Sees("BtnHello") && !player.Sees("BtnAttack"),
            "the town shows its emotes, not the fight's buttons"
        );
    }

    static void DrawsASpare(Player player)
    {
        player.OpenInventory("TabEquip");
        var spare = AccountData.GetCurrentEquipList(false).First(piece => piece.m_ePartType == EEquipPartType.eWeapon);
        player.TapItem<PageInventory>(spare.m_nUID);
        player.Tap("@ITEM_EQUIP");
        player.WaitFor(() => player.Hero.animator.showWeapon);
    }
}
