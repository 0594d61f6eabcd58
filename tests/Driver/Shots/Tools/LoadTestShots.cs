using Tarnvale.Client.Tools;

namespace Tarnvale.Driver;

/// <summary>The load test's settings, and its bars while forty robots run against the shot's own sandbox.</summary>
sealed class LoadTestShots : ShotGroup
{
    const int Count = 40;

    public override IEnumerable<Shot> Shots => [new("load-test-settings", _ => { }), new("load-test", Works)];

    public override void Enter(Player player) => player.FillRobotPanel(Count, perSecond: 10);

    public override void Return(Player player) { }

    static void Works(Player player)
    {
        var robots = player.StartRobots();
        player.WaitFor(() => robots.Injected == Count && robots.states[Robots.State.Idle_Tw].cnt > 10);
    }
}
