/*
 * Checks routes between fields and walks to a point. A walk needs an owner: a point given earlier
 * is kept until SetOwner starts it.
 */
namespace Tarnvale.Client.Tests;

public sealed class UnitPathTests : FightTest
{
    /// <summary>
    /// Fields 2 and 3 are joined through 1, and a route to the starting field is that field alone.
    /// A null route becomes an empty string here, as with the fields 4 and 5.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "2 1 3")]
    [InlineData(1, 1, "1")]
    [InlineData(4, 1, "")]
    [InlineData(1, 5, "")]
    public void RoutesLeadThroughTheFirstTown(short start, short end, string towns) =>
        Assert.Equal(towns, string.Join(' ', UnitPath.GetFieldPath(start, end) ?? []));

    [Fact]
    public void AReservedWalkStartsWithItsOwnerAndEndsAtItsPoint()
    {
        var path = hero.unitPath = hero.SceneObject.AddComponent<UnitPath>();
        path.GoPoint(new Vector2(3, 4));
        Assert.False(path.aiPathFinding);
        path.SetOwner(hero);
        // The limit of 200 frames ends the loop when the walk does not arrive, and the assertion
        // on arrived then fails.
        for (int frame = 0; frame < 200 && path.aiPathFinding; frame++)
            Pass();
        Assert.True(path.arrived);
        Assert.InRange(Vector2.Distance(new(3, 4), hero.GetPos), 0, 0.15f);
    }

    [Fact]
    public void AnotherUnitsArrivalLeavesMyGreetingAlone()
    {
        var other = Spawn(new(20, 0));
        var path = other.SceneObject.AddComponent<UnitPath>();
        path.SetOwner(other);
        // The greeting is static and belongs to the player's own walk, so another unit's arrival
        // must not use it up. It is cleared at the end because it would outlive the test.
        TownPathInfo.autoGreetingNpc = DictNPC.Get(1);
        path.OnArrived();
        Assert.NotNull(TownPathInfo.autoGreetingNpc);
        TownPathInfo.autoGreetingNpc = null;
    }
}
