using Tarnvale.Client.Items;
using Tarnvale.Client.UI;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>The inventory in the town beside the hero of the spear, whose long blade stands higher than any other.</summary>
public sealed class SpearInventoryShots : ShotGroup
{
    const short Brisa = 5;

    public override IEnumerable<Shot> Shots =>
        [
            new("town-inventory-spear", TownInventoryShots.OpenInventory),
            new("town-inventory-spear-drawn", DrawsTheSpearBesideTheFace),
        ];

    public override void Enter(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Rich, hero: Brisa);
        player.ReachGame();
    }

    public override void Return(Player player) => PageMgr.Remove<PageInventory>();

    /// <summary>The drawn spear stands beside the hero, whose face shows between the slots.</summary>
    static void DrawsTheSpearBesideTheFace(Player player)
    {
        TownInventoryShots.DrawsANewWeapon(player);
        player.Expect(
            WeaponBox(player) is { } weapon && !weapon.Contains(FacePoint(player)),
            "the face clear of the blade"
        );
    }

    /// <summary>On screen, where the hero's face is: a little above the head's joint, which sits at the neck.</summary>
    public static Vector2 FacePoint(Player player)
    {
        var head = player.Hero.Transform.FindDeep("Head")!;
        return Camera.Main!.WorldToScreen(head.Position + new Vector3(0, FaceAboveNeck, 0)).XY;
    }

    public static Rect? WeaponBox(Player player) =>
        player.Hero.renderer.rWeaponRenderer is { Enabled: true } weapon
            ? Viewer.ScreenBox(Camera.Main!, weapon.Bounds)
            : null;

    const float FaceAboveNeck = 0.15f;
}
