/*
 * Checks how hit volumes find the bodies in their reach and how crowded bodies push each other
 * apart. The tests call Check and the world's push step directly, so a frame passes only where the
 * frame itself matters.
 */
namespace Tarnvale.Client.Tests;

public sealed class BodyTests : FightTest
{
    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(0, 2.6f, false)]
    [InlineData(1, 1, true)]
    [InlineData(1.8f, 0.2f, false)]
    [InlineData(0, -1.5f, false)]
    public void ASlashHitsWhatStandsInItsSector(float x, float z, bool hits)
    {
        var slash = new SceneObject().AddComponent<BoundSlash>();
        (slash.radius, slash.angle) = (2, 45);
        (slash.Transform.Position, slash.Transform.Rotation) = (Vector3.Up, Quaternion.Euler(90, 0, 0));
        // The contact lies 0.5 from the body's axis, so a body at 2.6 is already past the reach of
        // 2 + 0.5.
        Assert.Equal(hits, slash.Check(Spawn(new(x, z)).bound, out var point, out _));
        if (hits)
            Assert.Equal(0.5f, Vector3.Distance(point, new(x, 1, z)), 0.01f);
    }

    [Fact]
    public void AVolumeStaysWhereItWasFirstUsedInAFrame()
    {
        var other = Spawn(new(1, 0)).bound;
        Assert.True(hero.bound.Check(other, out var point, out var direction));
        Near.Equal(new(0.5f, 0, 0), point);
        Near.Equal(Vector3.Left, direction);

        other.Transform.Position = new(9, 0, 0);
        // Still a hit with the body 9 away: its volume keeps its place until Pass ends the frame.
        Assert.True(hero.bound.Check(other, out _, out _));
        Pass();
        Assert.False(hero.bound.Check(other, out _, out _));
    }

    [Theory]
    [InlineData(false, false, -0.2f, 0.8f)]
    [InlineData(true, true, -0.2f, 0.8f)]
    [InlineData(true, false, 0, 1)]
    [InlineData(false, true, -0.4f, 0.6f)]
    public void TheHeavierBodyGivesLessWay(bool heavyHero, bool heavySolid, float heroX, float solidX)
    {
        var solid = Spawn(new(0.6f, 0));
        (hero.animator.heavy, solid.animator.heavy, solid.solidBoundRate) = (heavyHero, heavySolid, 1);
        world.RegisterSolidBound(solid);
        world._update_solid_bound();
        // The bodies start 0.6 apart and end 1 apart. Equals take 0.2 each of the missing 0.4;
        // otherwise the lighter one takes it all.
        Near.Equal(new(heroX, solidX, 0), new(hero.GetPos.X, solid.GetPos.X, 0));
    }
}
