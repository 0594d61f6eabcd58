using Tarnvale.Client.Tools;
using static Tarnvale.Client.Tools.Robots.State;

namespace Tarnvale.Driver;

/// <summary>
/// The draws of one robot, steered so that it soon takes every way out of the town: at the end of each idle it chooses
/// what it has not done yet, and every further draw of that frame is low, so that with two heroes it deletes one.
/// </summary>
sealed class RobotTour(int uid, Func<int, Robot?> find, Func<int, IReadOnlySet<Robots.State>> visited) : Random
{
    const float Low = 0.1f;
    const float Costume = 0.5f;
    const float Dungeon = 0.75f;
    const float SurvivalList = 0.85f;
    const float LeaveTown = 0.95f;

    int lastFrame = -1;

    public override float NextSingle()
    {
        bool first = Clock.FrameCount != lastFrame;
        lastFrame = Clock.FrameCount;
        if (!first || find(uid) is not { state: Idle_Tw } robot)
            return Low;
        var done = visited(uid);
        return !done.Contains(Costume_Change) ? Costume
            : !done.Contains(Dungeon_Finish) ? Dungeon
            : !done.Contains(RemoveChar) ? LeaveTown
            : robot.enableSurvival ? Costume
            : SurvivalList;
    }
}
