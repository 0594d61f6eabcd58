/*
 * Checks the lists that UnitManager keeps of the units in a fight, as units are switched off,
 * revived and removed. Activity of the scene object moves a unit between its side and the standby
 * list.
 */
namespace Tarnvale.Client.Tests;

public sealed class RosterTests : FightTest
{
    [Fact]
    public void ARevivedUnitReturnsAtTheEndOfItsSide()
    {
        var (first, second) = (Spawn(new(20, 0)), Spawn(new(30, 0)));
        first.SceneObject.SetActive(false);
        Assert.Equal([second], UnitManager.GetOpponent(hero.friendly));
        Assert.Equal([first], UnitManager.GetStandby());
        first.SceneObject.SetActive(true);
        // The first unit was spawned earlier but now comes last: a return appends instead of
        // restoring the old place.
        Assert.Equal([second, first], UnitManager.GetEnemy());
        Assert.Equal([hero], UnitManager.GetOurTeam(hero.friendly));
    }

    [Fact]
    public void ARemovalWaitsWhileTheWorldBuildsAnotherUnit()
    {
        var monster = Spawn(new(20, 0));
        int uid = monster.animator.uid;
        world.loadingUnit = new();
        // Removal is only requested here. While loadingUnit is set the unit can still be found,
        // and it goes once that is cleared and time has passed.
        UnitManager.Remove(uid);
        Pass(0.05f);
        Assert.Same(monster, UnitManager.Find(uid));

        world.loadingUnit = null;
        Pass(0.02f);
        Assert.Equal((null, true), (UnitManager.Find(uid), monster.IsDestroyed));
        Assert.Equal(
            (1, 1, 0, 0),
            (UnitManager.countAllUnits, UnitManager.countActivated, UnitManager.countStandby, UnitManager.countEnemy)
        );
    }
}
