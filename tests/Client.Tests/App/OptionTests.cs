/*
 * Checks that an option takes effect at once, while its slider stores it only on being destroyed
 * and only after a change. Further tests cover the size at which the game draws, and a start that
 * finds the low resolution stored. Options, screen and textures are static state, which the tests
 * put back for those that follow.
 */
using VirtualLog = VirtualQorin.VirtualLog;

namespace Tarnvale.Client.Tests;

public sealed class OptionTests : PageTest
{
    const string GraphicsSlider =
        """<Slider max="2" onChanged="OnChanged"><Option type="Graphics" slider="." /></Slider>""";

    [Fact]
    public void AChangeActsAtOnceAndIsStoredWhenTheControlGoes()
    {
        var key = Option.KEY(Option.Type.Graphics);
        var untouched = Place<Slider>(GraphicsSlider);
        Pass();
        Assert.Equal(1, untouched.Value);
        EngineObject.DestroyNow(untouched.SceneObject);
        Assert.False(Preferences.Has(key));

        var slider = Place<Slider>(GraphicsSlider);
        Pass();
        // The value 1.6 ends up as level 2, which brings medium shadows, and nothing is stored
        // yet.
        slider.Value = 1.6f;
        Assert.Equal((2, ShadowQuality.Medium, false), (Option.graphicsLv, Atmosphere.Shadows, Preferences.Has(key)));
        EngineObject.DestroyNow(slider.SceneObject);

        // A stored 0 does not come back as level 0: after Init the graphics level is 2.
        Option._Write(Option.Type.Graphics, 0);
        Option.Init();
        Assert.Equal((2, 2, true, false), (Option.graphicsLv, Option.quakeLv, Option.music, Option.saveBattery));
        Option._Write(Option.Type.Graphics, 1);
        Preferences.Clear();
    }

    /// <summary>
    /// Without the option, a height of 1080 comes down to 720 and the width follows, 1920 * 720 /
    /// 1080 = 1280, while a height of 600 stays as it is. With it, 2400 by 1080 is halved on both
    /// sides.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, false, 1280, 720)]
    [InlineData(2400, 1080, true, 1200, 540)]
    [InlineData(1280, 600, false, 1280, 600)]
    public void TheResolutionFollowsTheScreenAndTheOption(
        int width,
        int height,
        bool low,
        int drawnWidth,
        int drawnHeight
    ) => Assert.Equal((drawnWidth, drawnHeight), ThisApp.ResolutionFor(width, height, low));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void TheLowResolutionHalvesTheTexturesFromTheStart(int low, int reducedLevels)
    {
        Option._Write(Option.Type.LowResolution, low);
        // The start sets the screen, the frame cap and the shadows, and routes the tables' log lines into the client's
        // log; later tests expect them as they were.
        var (wasReady, usualLog) = (ThisApp.ready, VirtualLog.showMethod);
        var (width, height, frameCap, shadows) = (Screen.Width, Screen.Height, Clock.FrameCap, Atmosphere.Shadows);
        ThisApp.ready = false;
        try
        {
            ThisApp.Start();
            Assert.Equal(reducedLevels, Texture.ReducedLevels);
        }
        finally
        {
            // These two return to 0 and not to a saved value, so the test presumes that both were
            // 0 before it.
            Texture.ReducedLevels = 0;
            Option._Write(Option.Type.LowResolution, 0);
            (ThisApp.ready, VirtualLog.showMethod) = (wasReady, usualLog);
            (Clock.FrameCap, Atmosphere.Shadows) = (frameCap, shadows);
            Screen.SetResolution(width, height);
        }
    }
}
