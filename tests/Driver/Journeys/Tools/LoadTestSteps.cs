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

    /// <summary>
    /// Opens the load test, which names the sandbox that the client was started against, and sets how many robots
    /// start and how fast.
    /// </summary>
    public static void FillRobotPanel(this Player player, int count, int perSecond)
    {
        player.Launch(new DirectStart(EditorContents.LoadTest));
        player.WaitFor(() => AssetMgr.ready);
        player.Expect(
            Typed(player, "InputPort") == $"{player.Sandbox.Options.Ports.Game}"
                && Typed(player, "InputServer1") == "127.0.0.1",
            "the panel names the sandbox's game server"
        );
        player.Type("InputCount", $"{count}");
        player.Type("InputRate", $"{perSecond}");
    }

    /// <summary>
    /// Without any game server the start is refused aloud, again after the first refusal has faded, and the address is
    /// typed back in.
    /// </summary>
    public static void IsToldOfNoServer(this Player player)
    {
        player.Type("InputServer1", "");
        for (int press = 0; press < 2; press++)
        {
            player.Tap("BtnStart");
            var error = player.WaitFor("Settings/Error").SceneObject.GetComponent<Text>()!;
            player.Expect(
                error.Value == "CAN NOT FOUND VALIDE SERVER IP" && error.Alpha > 0.9f,
                "the refusal is shown"
            );
            if (press == 0)
                player.Picture("load-test-no-server");
            player.Wait(3);
        }
        player.Type("InputServer1", " 127.0.0.1 ");
    }

    static string Typed(Player player, string field) =>
        player.WaitFor(field).SceneObject.GetComponent<InputField>()!.Value;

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
}
