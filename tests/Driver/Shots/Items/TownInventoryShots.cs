using Kestrano;
using Tarnvale.Client.Items;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>The inventory in the town, beside the hero.</summary>
public sealed class TownInventoryShots : ShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [
            new("town-currencies", player => player.Frames(90)),
            new("town-inventory", OpenInventory),
            new("town-inventory-drawn", DrawsANewWeapon),
        ];

    public override void Enter(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Rich, hero: 1);
        player.ReachGame();
    }

    public override void Return(Player player) => PageMgr.Remove<PageInventory>();

    /// <summary>The hero draws the weapon whose slot stands beside it, as it does after putting one on.</summary>
    internal static void OpenInventory(Player player)
    {
        player.Tap("BtnInventory");
        player.Frames(45);
        player.WaitFor(() => player.Hero.animator.showWeapon);
        player.Wait(1.5f);
    }

    /// <summary>
    /// A weapon put on is drawn to show it, and the close-up keeps the whole hero with it between the lines of worn
    /// slots and below the bars along the top, where a greatsword over the shoulder crossed the slots and the name.
    /// </summary>
    internal static void DrawsANewWeapon(Player player)
    {
        player.OpenInventory("TabEquip");
        var spare = AccountData.GetCurrentEquipList(false).First(piece => piece.m_ePartType == EEquipPartType.eWeapon);
        player.TapItem<PageInventory>(spare.m_nUID);
        player.Tap("@ITEM_EQUIP");
        player.WaitFor(() => player.Hero.animator.showWeapon);
        player.Wait(2);
        var viewer = World.single.viewer;
        var figure = Viewer.FigureScreenBox(Camera.Main!, player.Hero.renderer);
        player.Expect(
            viewer.closeUpRoom is { } room && room.Contains(figure.Min) && room.Contains(figure.Max - Vector2.One),
            $"the hero with the drawn weapon, at {figure}, stands in the room between the slots, {viewer.closeUpRoom}"
        );
    }
}
