/*
 * Pins how the world settles competing requests, for time scale through Clock.Scale and for
 * darkness through the _EnvBright shader global. A request carries either a name, and holds until
 * removed, or a number of seconds, and runs out as Pass moves time on.
 */
namespace Tarnvale.Client.Tests;

/// <summary>The arbitration of the time scale and of the scenery's darkness.</summary>
public sealed class WorldTimerTests : PlaySceneTest
{
    public WorldTimerTests() => Play(1);

    static float Brightness => Shader.Globals.GetVector("_EnvBright")!.Value.X;

    [Fact]
    public void TheSmallestRequestWinsAndANameKeepsItsFirstScale()
    {
        world.AddTimer(2, "fast");
        Assert.Equal(1, ScaleAfter(0));

        world.AddTimer(0.5f, "half");
        world.AddTimer(0.3f, "half");
        world.ChangeTimer(0.1f, "absent");
        world.AddTimer(0.05f, 1);
        // The one-second request still rules at 0.9 and has run out at 1.1. What is left reads
        // 0.5, so the second "half" at 0.3 changed nothing.
        Assert.Equal(0.05f, ScaleAfter(0.9f));
        Assert.Equal(0.5f, ScaleAfter(0.2f));

        world.RemoveTimer("half");
        Assert.Equal(1, ScaleAfter(0));
    }

    [Fact]
    public void TheNextSceneDoesNotStartFrozen()
    {
        world.AddTimer(0, "paused");
        Assert.Equal(0, ScaleAfter(0));

        // Clock.Scale is static and outlives the world, so destroying the world has to put it back
        // to 1.
        EngineObject.DestroyNow(world.SceneObject);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void DarknessFadesOnlyOnceItsLastReasonHasGone()
    {
        world.StartDark("a");
        world.StartDark("b");
        world.RemoveDark("a");
        Pass(1);
        Assert.Equal(0.2f, Brightness);

        world.RemoveDark("b");
        Pass(0.2f);
        // 0.6 is halfway from 0.2 to 1.
        Assert.Equal(0.6f, Brightness, 0.01f);
        Pass(0.3f);
        Assert.Equal(1, Brightness);

        // The shorter request must not cut the longer one: at 2.5 seconds the first still holds.
        world.StartDark(3);
        world.StartDark(1);
        Pass(2.5f);
        Assert.Equal(0.2f, Brightness);
    }

    static float ScaleAfter(float seconds)
    {
        Pass(seconds);
        return Clock.Scale;
    }
}
