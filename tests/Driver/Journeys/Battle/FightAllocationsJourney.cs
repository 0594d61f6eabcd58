using Tarnvale.Client.Tests;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>
/// Once warmed up, a fight against a crowd, with its hits, deaths, coin drops and damage numbers, allocates nothing in
/// most of its frames; the frames that still allocate and their bytes are told when it fails.
/// </summary>
sealed class FightAllocationsJourney : Journey
{
    const int Crowd = 30;
    const int WarmUpFrames = 3600;
    const int MeasuredFrames = 600;

    public override Action<Player>[] Sittings => [FightsWithoutGarbage];

    static void FightsWithoutGarbage(Player player)
    {
        var fight = new CrowdFight(player);
        fight.GrowTo(Crowd);
        fight.Frames(WarmUpFrames);

        int entered = fight.Entered;
        var (allocating, bytes, coins) = (0, 0L, 0);
        for (int frame = 0; frame < MeasuredFrames; frame++)
        {
            long allocated = Allocated.By(() => fight.Frames(1));
            (allocating, bytes) = (allocating + (allocated > 0 ? 1 : 0), bytes + allocated);
            coins += FlyMgr.single.flyList.Count;
        }
        player.Expect(fight.Entered > entered && coins > 0, "monsters fall and drop coins");
        player.Expect(
            allocating * 2 < MeasuredFrames,
            $"{allocating} of {MeasuredFrames} frames allocated, {bytes} bytes in all"
        );
    }
}
