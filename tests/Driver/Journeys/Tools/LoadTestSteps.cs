using Tarnvale.Client.App;
using Tarnvale.Client.Session;
using Tarnvale.Client.Tools;
using Tarnvale.Client.Worlds;
using State = Tarnvale.Client.Tools.Robots.State;

namespace Tarnvale.Driver;

/// <summary>Steps of a load test: its scene started directly, and the robots sent to the player's own sandbox.</summary>
public static class LoadTestSteps
{
    /// <summary>States in which a robot waits on its own timer rather than on a server.</summary>
    static readonly State[] Timed =
    [
        State.Idle_Tw,
        State.Move_Tw,
        State.Dungeon_Play,
        State.Matching_Sv,
        State.Play_Sv,
    ];

    /// <summary>Opens the load test and fills its panel, as a developer would for the sandbox on this machine.</summary>
    public static void FillRobotPanel(this Player player, int count, int perSecond)
    {
        player.Launch(new DirectStart(EditorContents.LoadTest));
        player.WaitFor(() => AssetMgr.ready);
        player.Type("InputCount", $"{count}");
        player.Type("InputRate", $"{perSecond}");
        player.Type("InputPort", $"{player.Sandbox.Options.Ports.Game}");
        player.Type("InputServer1", " 127.0.0.1 ");
    }

    /// <returns>The driver, once its robots have begun to start.</returns>
    public static Robots StartRobots(this Player player)
    {
        player.Tap("BtnStart");
        var robots = player.WaitFor<Robots>();
        player.WaitFor(() => robots.ready);
        return robots;
    }

    /// <summary>Whether a robot in that state waits for a server's answer or a connection.</summary>
    public static bool WaitsOnServer(State state) => !Timed.Contains(state);

    /// <summary>The robots' battle client has no handler for the room's answer, and moves on by the room's start.</summary>
    public const string UnhandledRoomAnswer = "DispatchEvent Error : eBS_SURVIVAL_ROOM_ENTER_ACK";
}
