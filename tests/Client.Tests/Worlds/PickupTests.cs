/*
 * Checks what comes to the hero after a kill: coins that FlyMgr sends and items that drop as
 * BounceItem. The constructor mounts bare looks for both, bakes a one-zone road and switches hero
 * and monster off, so that neither acts by itself. Each test then lets time pass and reads the
 * arrivals or the world's item count.
 */
namespace Tarnvale.Client.Tests;

public sealed class PickupTests : FightTest
{
    readonly UnitAction monster;

    public PickupTests()
    {
        var files = new MemoryAssetSource()
            .Add("getsnatcher.xml", "<Object><Effect /></Object>")
            .Add(
                "Coin.xml",
                """<Object><FlyItem trailRenderer="." /><TrailRenderer /><Object id="trCoin" /></Object>"""
            );
        foreach (char look in "abc")
            files.Add($"songpyen{look}.xml", "<Object><BounceItem /></Object>");
        AssetStore.Mount(files);
        var road = new SceneObject().AddComponent<Field>();
        // One zone, 10 long, with walls 3 to either side; the drop must keep within that range
        // though it starts only 1 from a wall.
        road.Load(Corridors.Bake(1, 10, 3));
        hero.Transform.LocalPosition = new(0, 0, 2);
        monster = Spawn(new(2, 8));
        (monster.field, monster.Enabled, hero.Enabled) = (road, false, false);
    }

    [Fact]
    public void CoinsToOneTargetArriveInTurnEvenInSlowMotion()
    {
        new SceneObject().AddComponent<FlyMgr>().presets = [Template.Load("Coin")];
        Pass(1);
        var (start, arrivals) = (Clock.RealTime, new List<float>());
        for (int i = 0; i < 3; i++)
            FlyMgr.AddGold(monster, hero, 5)!.onArrived = _ => arrivals.Add(Clock.RealTime - start);
        // Arrivals are taken in real time, so halving the clock must not stretch the 0.2 seconds
        // between coins.
        Clock.Scale = 0.5f;
        Pass(4);
        Assert.Equal([2.7f, 2.9f, 3.1f], arrivals, (expected, found) => MathF.Abs(expected - found) < 0.06f);
        Assert.Empty(FlyMgr.single.flyList);
    }

    [Fact]
    public void ADroppedItemStaysInsideAndFindsTheHero()
    {
        BounceItem.AddSongPyen(monster);
        // Gives up after 300 steps, 30 seconds, so a drop that never finds the hero fails the
        // count below instead of hanging.
        for (int step = 0; BounceItem.Count > 0 && step < 300; step++)
        {
            Assert.InRange(BounceItem.nearestPos.X, -3, 3);
            Pass(0.1f);
        }
        Assert.Equal((0, 1), (BounceItem.Count, world.eventItemCnt));
    }

    [Fact]
    public void TheDeadCollectNothingAndClearingEmptiesTheField()
    {
        hero.die = true;
        BounceItem.AddSongPyen(monster);
        Pass(30);
        Assert.Equal((1, 0), (BounceItem.Count, world.eventItemCnt));
        BounceItem.Clear();
        Pass();
        Assert.Null(SceneObject.FindOfType<BounceItem>());
    }
}
