using System.Net;
using Kestrano;
using Tarnvale.Client.App;
using Tarnvale.Client.Session;
using Tarnvale.Client.Tools;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Net;
using Tarnvale.Engine;
using State = Tarnvale.Client.Tools.Robots.State;

namespace Tarnvale.Driver;

/// <summary>
/// A hundred robots, started from the load-test scene, each pass through every state against a fresh sandbox, and none
/// waits for an answer that never comes.
/// </summary>
sealed class LoadTestJourney : Journey
{
    const int Count = 100;

    /// <summary>The longest that a robot may wait for one answer or connection.</summary>
    const float LongestWait = 20;

    const float TourSeconds = 240;

    readonly Dictionary<int, HashSet<State>> visited = [];
    readonly Dictionary<int, (State State, float Since)> last = [];

    public override Action<Player>[] Sittings => [RunsAHundred];

    public override TimeSpan Limit => TimeSpan.FromMinutes(20);

    void RunsAHundred(Player player)
    {
        Shorten();
        Robot.NewDraws = uid => new RobotTour(uid, id => Robots.single?.robots.Find(robot => robot.uid == id), Visited);
        Tours(player);
    }

    void Tours(Player player)
    {
        player.FillRobotPanel(Count, perSecond: 10);
        // The game's own side-channel ports are one, and taken, as a crowd of robots on one machine finds them.
        using var taken = UdpPorts.Bind(IPAddress.Any, 0);
        VNetClient.LocalUdpPorts = [((IPEndPoint)taken.LocalEndPoint!).Port];
        player.Picture("load-test-settings");
        player.IsToldOfNoServer();
        var robots = player.StartRobots();
        player.WaitFor(() => Watch(robots) && robots.robots.Count == Count && robots.states[State.Idle_Tw].cnt > 20);
        player.Picture("load-test-working");
        for (float end = Clock.RealTime + TourSeconds; !(Watch(robots) && Toured(robots)); player.Frames(1))
            if (Clock.RealTime > end)
                throw new StepFailure(Untoured());
        player.Expect(player.Sees("State(Play_Sv)") && player.Sees("State(StandBy)"), "the bars show");
        player.Picture("load-test-toured");

        // A robot that quits while it connects closes the socket under its attempt, which the connection logs as an
        // error when the attempt ends; on a busy machine an attempt stays under way for frames.
        player.AllowingError("OnConnectResult Error", () => Quits(player, robots));
    }

    static void Quits(Player player, Robots robots)
    {
        player.Tap("BtnQuit");
        player.WaitFor(() => robots.robots.Count == 0, Count * 0.2f);
        player.Expect(robots.states[State.StandBy].cnt == Count, "every robot is back in stand-by");
    }

    /// <summary>How many robots have not yet been in each state.</summary>
    string Untoured() =>
        "some robots have not been in "
        + string.Join(
            ", ",
            Enum.GetValues<State>()
                .Where(state => state is not (State.StandBy or State.Max))
                .Select(state => (state, missing: visited.Values.Count(states => !states.Contains(state))))
                .Where(row => row.missing > 0)
                .Select(row => $"{row.state} ({row.missing})")
        );

    IReadOnlySet<State> Visited(int uid) => visited.GetValueOrDefault(uid) ?? [];

    /// <summary>Notes every robot's state; fails as soon as one waits too long on a server.</summary>
    bool Watch(Robots robots)
    {
        float now = Clock.RealTime;
        foreach (var robot in robots.robots)
        {
            // A robot is made in its first state, and may leave it in the frame in which it is made.
            visited.TryAdd(robot.uid, [State.Connect_Gs]);
            visited[robot.uid].Add(robot.state);
            if (!last.TryGetValue(robot.uid, out var seen) || seen.State != robot.state)
                last[robot.uid] = (robot.state, now);
            else if (LoadTestSteps.WaitsOnServer(robot.state) && now - seen.Since > LongestWait)
                throw new StepFailure($"Robot {robot.uid} is stranded in {robot.state}.");
        }
        return true;
    }

    bool Toured(Robots robots) =>
        robots.robots.Count == Count
        && visited.Values.All(states =>
            Enum.GetValues<State>().All(state => state is State.StandBy or State.Max || states.Contains(state))
        );

    /// <summary>The robots' idles, walks, runs and stays are shortened, so that a tour takes minutes.</summary>
    static void Shorten()
    {
        Robots.TOWN_IDLE = new(0.5f, 2);
        Robots.TOWN_MOVE = new(0.5f, 1);
        Robots.DUNGEON_PLAY = new(1, 3);
        Robots.SURVIVAL_PLAYING = 10;
    }
}
