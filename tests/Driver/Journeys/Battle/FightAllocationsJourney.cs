using Tarnvale.Client.Hud;
using Tarnvale.Client.Tests;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>
/// Once warmed up, a fight against a crowd, with its hits, deaths, coin drops and damage numbers, allocates in no frame:
/// what a hit, a death or a drop makes is kept or made ahead. It fails on any byte, naming the frames that allocated,
/// their bytes and the types that the bytes went to.
/// </summary>
sealed class FightAllocationsJourney : Journey
{
    const int Crowd = 30;
    const int WarmUpFrames = 10800;
    const int MeasuredFrames = 900;

    const int ShownFrames = 12;
    const int ShownTypes = 12;

    public override Action<Player>[] Sittings => [FightsWithoutGarbage];

    public override IReadOnlyDictionary<string, string> Variables => AllocationLog.StartupEnvironment;

    static void FightsWithoutGarbage(Player player)
    {
        var fight = new CrowdFight(player);
        fight.GrowTo(Crowd);
        fight.Frames(WarmUpFrames);
        fight.LetTheCompilerCatchUp();

        int entered = fight.Entered;
        var (coins, numbers) = (0, 0);
        // Made ahead, so that the log names only what the frames make.
        var allocating = new List<(int Frame, long Bytes)>(MeasuredFrames);
        Action oneFrame = () => fight.Frames(1);
        using var log = new AllocationLog();
        for (int frame = 0; frame < MeasuredFrames; frame++)
        {
            long allocated = Allocated.By(oneFrame);
            if (allocated > 0)
                allocating.Add((frame, allocated));
            coins += FlyMgr.single.flyList.Count;
            numbers += ShownNumbers();
        }
        var made = log.Close();
        player.Expect(fight.Entered > entered && coins > 0 && numbers > 0, "monsters fall, drop coins and show damage");
        if (allocating.Count > 0)
            throw new StepFailure(Describe(allocating, made));
    }

    static int ShownNumbers()
    {
        int shown = 0;
        var balloons = HitBalloonMgr.single.Transform;
        for (int i = 0; i < balloons.ChildCount; i++)
            shown += balloons.GetChild(i).SceneObject.ActiveSelf ? 1 : 0;
        return shown;
    }

    /// <summary>Which frames allocated and how much, and what the most bytes went to.</summary>
    static string Describe(List<(int Frame, long Bytes)> allocating, List<AllocationLog.Made> made) =>
        $"{allocating.Count} of {MeasuredFrames} frames allocated {allocating.Sum(entry => entry.Bytes)} bytes: "
        + string.Join(", ", allocating.Take(ShownFrames).Select(entry => $"frame {entry.Frame} {entry.Bytes} B"))
        + "; made "
        + string.Join(", ", made.Take(ShownTypes).Select(entry => $"{entry.Objects} {entry.Type} ({entry.Bytes} B)"));
}
