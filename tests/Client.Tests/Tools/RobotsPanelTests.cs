/*
 * Drives the load test's settings panel through a small screen of its own. The constructor clears
 * the saved preferences and places the markup in Panel; each test then types into the inputs
 * through Fill, calls OnStart, and reads back the error label, the fields of Robots, the bar of a
 * state or the preferences. Preferences are static and outlive a panel, so they have to be cleared
 * before it is placed. Tests that need robots or bars to move run frames after OnStart.
 */
using System.Globalization;
using Tarnvale.Client.Tools;

namespace Tarnvale.Client.Tests;

/// <summary>The load test's settings panel: what it refuses, says and keeps.</summary>
public sealed class RobotsPanelTests : PageTest
{
    /// <summary>
    /// Fill addresses the inputs by position, so their order here is part of the tests: count,
    /// rate, port, then the two address fields. Both of those carry the id textIps and are saved as
    /// robot_ip0 and robot_ip1.
    /// </summary>
    internal const string Panel = """
        <Screen>
          <Robots />
          <Object id="fpsChecker"><FPSChecker /></Object>
          <Input id="textRobotCount" /><Input id="textInjectionPerSec" /><Input id="textPort" />
          <Input id="textIps" /><Input id="textIps" />
          <Rect id="objSetting" /><Rect id="objWorking" active="false" /><Button id="objQuit" active="false" />
          <Label id="error" active="false" /><Label id="clientFps" /><Label id="townFps" /><Label id="battleFps" />
          <Label id="quitMsg" />
          <Column>
            <Card id="standBy" active="false">
              <BotState /><Label id="label" /><Label id="count" /><Label id="ms" /><Rect id="rtResponse" />
            </Card>
          </Column>
        </Screen>
        """;

    readonly Robots robots;

    public RobotsPanelTests()
    {
        Preferences.Clear();
        // A manager that exists is all the panel waits for.
        new SceneObject(nameof(AssetMgr))
            .AddComponent<AssetMgr>()
            .StopAllRoutines();
        robots = Place<Robots>(Panel);
        // Gives the panel a frame to find the manager, so that its wait is over before a test
        // types anything.
        Pass();
    }

    /// <summary>
    /// Every row spoils one field and leaves the others good. 127.0.1 has only three parts, and the
    /// message counts fields from 1. An empty address is no fault in itself; the last message comes
    /// because the second field is empty too and no server is left.
    /// </summary>
    [Theory]
    [InlineData("ten", "1", "9990", "127.0.0.1", "INVALID ROBOT COUNT")]
    [InlineData("5", "x", "9990", "127.0.0.1", "INVALID INJECTION PER SECOND")]
    [InlineData("5", "1", "9990", "127.0.1", "INVALID SERVER #1 IP")]
    [InlineData("5", "1", "9990", "", "CAN NOT FOUND VALIDE SERVER IP")]
    public void AFaultyFieldIsNamedAndNothingStarts(string count, string rate, string port, string address, string said)
    {
        Fill(count, rate, port, address, "");
        robots.OnStart();
        Assert.Equal(said, Text("error"));
        Assert.False(robots.ready);
        Assert.Empty(robots.robots);
    }

    /// <summary>A port that is no 16-bit number ends the attempt silently, with the count and the rate kept.</summary>
    [Theory]
    [InlineData("port")]
    [InlineData("70000")]
    [InlineData("-1")]
    public void AFaultyPortSaysNothing(string port)
    {
        Fill("5", "2", port, "127.0.0.1", "");
        robots.OnStart();
        Assert.False(robots.ready);
        // The label starts inactive in the markup, so finding it still inactive shows that no
        // message was raised.
        Assert.False(robots.Transform.FindDeep("error")!.SceneObject.ActiveSelf);
        Assert.Equal(
            (5, 2, ""),
            (
                Preferences.GetInt("robot_count"),
                Preferences.GetInt("robot_injection"),
                Preferences.GetString("robot_ip0")
            )
        );
    }

    [Fact]
    public void ValuesAreClampedAndAClearedAddressKeepsItsSavedValue()
    {
        Preferences.SetString("robot_ip0", "10.0.0.9");
        Fill("5000", "99", "65000", "", " 127.0.0.1 ");
        robots.OnStart();

        Assert.True(robots.ready, Text("error"));
        // 5000 is cut to 1000, 99 to 10 and 65000 to 40000. The port has to fit 16 bits to be
        // clamped at all; 70000 would end the attempt instead.
        Assert.Equal((1000, 10, (ushort)40000), (robots.robotsCount, robots.injectionPerSec, robots.port));
        // The address is trimmed for use but saved as typed, spaces included. The emptied first
        // field adds no server, not even the saved 10.0.0.9.
        Assert.Equal(["127.0.0.1"], robots.ips);
        Assert.Equal(
            ("10.0.0.9", " 127.0.0.1 "),
            (Preferences.GetString("robot_ip0"), Preferences.GetString("robot_ip1"))
        );
        Assert.Equal(1000, robots.states[Robots.State.StandBy].cnt);
        Assert.Equal((int)Robots.State.Max + 1, robots.states.Count);
    }

    /// <summary>Robots start on a schedule from the moment of the start, so a long frame starts all that fell due.</summary>
    [Theory]
    [InlineData("3", "0", 0.5f, 1)]
    [InlineData("20", "10", 0.5f, 1 + 5)]
    [InlineData("0", "10", 0.5f, 0)]
    public void RobotsStartAtTheRateOfThePanel(string count, string rate, float longFrame, int started)
    {
        // No server listens on port 1, so the robots stay where they start.
        Fill(count, rate, "1", "127.0.0.1", "");
        robots.OnStart();
        Pass();
        FrameLoop.Run(longFrame);

        // One robot goes at the start, and half a second at 10 a second makes five more due, hence
        // 1 + 5. Robots that have not started stay counted in StandBy, so 20 splits into 14 and 6.
        Assert.Equal(started, robots.robots.Count);
        int total = int.Parse(count, CultureInfo.InvariantCulture);
        Assert.Equal(
            (total - started, started),
            (robots.states[Robots.State.StandBy].cnt, robots.states[Robots.State.Connect_Gs].cnt)
        );
        foreach (var robot in robots.robots)
            robot.Quit();
    }

    [Fact]
    public void ABarHoldsTheHighestAnswerAndLetsItFall()
    {
        // With no robots, only the calls below feed the bar.
        Fill("0", "0", "9990", "127.0.0.1", "");
        robots.OnStart();
        var bar = robots.states[Robots.State.Login];

        bar.Response(0.5f);
        Assert.Equal(("500MS", Robots.MAX_RESPONSE), (Text("ms", bar), bar.response));
        bar.Response(0.1234f);
        // A lower answer does not replace the text while the bar stands above it.
        Assert.Equal("500MS", Text("ms", bar));
        bar.Reduce(0.15f);
        // The same answer as before now counts, since the bar has fallen below it; 123.4 ms is
        // written without its fraction.
        bar.Response(0.1234f);
        Assert.Equal("123MS", Text("ms", bar));
        Pass(4);
        Assert.Equal(0, bar.response);
    }

    void Fill(string count, string rate, string port, string first, string second)
    {
        // Inactive fields are included so that the positions do not depend on what is shown.
        var fields = robots.GetComponentsInChildren<InputField>(includeInactive: true);
        (fields[0].Value, fields[1].Value, fields[2].Value) = (count, rate, port);
        (fields[3].Value, fields[4].Value) = (first, second);
    }

    /// <summary>
    /// Each bar has its own ms label, so a bar is passed as the place to search; otherwise the
    /// search covers the whole panel.
    /// </summary>
    string Text(string id, Component? within = null) =>
        (within ?? robots).Transform.FindDeep(id)!.SceneObject.GetComponent<Text>()!.Value;
}
