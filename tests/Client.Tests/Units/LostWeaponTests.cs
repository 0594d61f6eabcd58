/*
 * Follows a dropped weapon from hiding through flight to the ground, with the owner's animation
 * deciding when it flies and when the flight breaks off.
 */
namespace Tarnvale.Client.Tests;

public sealed class LostWeaponTests : FightTest
{
    [Fact]
    public void AnInterruptedFlightDropsTheWeaponStraightDown()
    {
        var owner = Spawn(new(20, 0));
        // The owner's own updates are switched off, so only the Play calls below change its
        // category.
        owner.Enabled = false;
        owner.renderer.AttachWeapon(null, new SceneObject("Club"));
        var weapon = LostWeapon.Drop(owner, new(23, 0.6f, 0)).Transform;
        Pass(0.7f);
        Assert.False(weapon.Find("Weapon")!.SceneObject.ActiveSelf);

        owner.animator.Play(AniCat.Action0, 0);
        Pass(0.85f);
        var inFlight = weapon.Position;
        Assert.True(weapon.Find("Weapon")!.SceneObject.ActiveSelf);
        Assert.InRange(inFlight.X, 20, 22.5f);

        owner.animator.Play(AniCat.Pain, 0);
        Pass(0.2f);
        // The weapon keeps the X and Z it had when Pain cut the flight short, and only its height
        // goes to the 0.6 of the landing point.
        Assert.InRange(Vector3.Distance(inFlight with { Y = 0.6f }, weapon.Position), 0, 1e-4f);
        Assert.InRange(Quaternion.Angle(Quaternion.Euler(0, 0, 90), weapon.Rotation), 0, 0.1f);
    }
}
