/*
 * Checks small effects on UI elements: a shine, a border path, an element that flies between
 * parents, drifting squares, a sliding texture window and a screen flash. Elements are mostly
 * placed from markup, started by a call and sampled after set times with Pass, so the expected
 * values follow from the seconds passed since the start. The border path is plain geometry and
 * needs no frames.
 */
namespace Tarnvale.Client.Tests;

public sealed class WidgetEffectTests : EffectTest
{
    [Fact]
    public void AShineFlickersFadesAndGoesWhileTheGameIsStopped()
    {
        var picture = Place<RawImage>("""<Picture texture="white" material="shader: UI/Mask; _MaskTex: white" />""");
        ShiningGraphic.Start(picture);
        var shine = picture.Transform.GetChild(0).GetComponent<RawImage>()!;
        Assert.Equal(
            ("UI/MaskShining", Texture.White),
            (shine.Material!.Shader.Name, shine.Material.GetTexture("_MaskTex"))
        );

        Clock.Scale = 0;
        // The seconds add up: full at 0.04, dark at 0.07, full again at 0.1 and faded to 0.3 at
        // 0.3. By 0.4 the shine is destroyed, which makes it count as false. The clock is stopped
        // throughout, so this runs on real time.
        foreach (var (seconds, alpha) in new[] { (0.04f, 1), (0.03f, 0), (0.03f, 1), (0.2f, 0.3f) })
        {
            Pass(seconds);
            Assert.Equal(alpha, shine.Alpha, 0.01f);
        }
        Pass(0.1f);
        Clock.Scale = 1;
        Assert.False(shine);
    }

    /// <summary>
    /// The path runs 6 inside the edge with corners of radius 3, starting at (9, -6). The top is 82
    /// long, so 41 is its middle, and half an arc of 2.356 more gives 84.356. The right side of 42
    /// and the arcs round it lead to 131.069 and 133.425. A lap is 2 * (82 + 42) + 6 * pi = 266.85,
    /// which the last case adds to half a lap.
    /// </summary>
    [Theory]
    [InlineData(41, 50, -6)]
    [InlineData(84.356f, 93.121f, -6.879f)]
    [InlineData(131.069f, 93.121f, -53.121f)]
    [InlineData(133.425f + 266.85f, 91, -54)]
    public void TheBorderPathRoundsItsCornersAndGoesOnLapAfterLap(float distance, float x, float y) =>
        AssertNear(new Vector3(x, y, 0), new BorderPath(new Vector2(100, 60)).PointAt(distance).XY0, 0.01f);

    [Fact]
    public void AFlownElementKeepsItsFirstHome()
    {
        var moving = Place<RecoverPos>(
            """<Rect anchor="center" pos="30 40" rot="0 0 20" size="10"><RecoverPos /></Rect>"""
        );
        var (first, second) = (
            Place<UIRect>("""<Rect anchor="center" pos="300 0" />"""),
            Place<UIRect>("""<Rect anchor="center" pos="0 200" />""")
        );
        var home = moving.Transform.Position;
        // A reset before any flight must leave the element where it is.
        moving.Reset();
        moving.SetParent(first, posZero: true, 0.2f);
        AssertNear(home, moving.Transform.Position);
        Pass(0.1f);
        // The second flight starts midway through the first. Home must remain the place before
        // both, so the reset below returns there, with the tilt of 20 degrees, and not to the
        // point of the interruption.
        moving.SetParent(second, posZero: true, 0.2f);
        Pass(0.21f);
        AssertNear(second.Position, moving.Transform.Position);

        moving.Reset();
        Pass();
        AssertNear(home, moving.Transform.Position);
        Assert.Equal(20, moving.Transform.LocalEulerAngles.Z, 0.01f);
    }

    [Fact]
    public void SquaresFillTheBackdropByAreaAndLiveAgain()
    {
        var backdrop = Place<CubeDanceMgr>("""<Rect size="200 100"><DriftingSquares /></Rect>""");
        // Long enough for squares to end and start anew; the count must still be the 6 that suit
        // an area of 200 by 100.
        Pass(13);
        var squares = backdrop.GetComponentsInChildren<RawImage>();
        Assert.Equal(6, squares.Length);
        Assert.Contains(squares, square => square.Alpha > 0.02f);
    }

    [Fact]
    public void AWindowSlidesOnAndOffAndThenRests()
    {
        var slide = Place<UVRectAnimation>("""<Picture><UVRectAnimation img="." speed="2" /></Picture>""");
        (slide.rectOff, slide.rectOn) = (new Rect(0, 0, 0.5f, 1), new Rect(0.5f, 0, 0.5f, 1));
        slide.On();
        // At speed 2, a quarter of a second covers half the way from 0 to 0.5, which is 0.25.
        // Going back from there takes as long, so 0.3 seconds is enough to arrive and switch off.
        Pass(0.25f);
        Assert.Equal(0.25f, slide.img.UvRect.X, 0.001f);
        slide.Off();
        Pass(0.3f);
        Assert.Equal((slide.rectOff, false), (slide.img.UvRect, slide.Enabled));
    }

    [Fact]
    public void AFlashRestartsAtFullStrengthAndHidesItself()
    {
        var page = Make<Canvas>("<BarePage><Page /><ScreenFlash /></BarePage>").SceneObject.AddComponent<PageBattle>();
        var image = page.Transform.FindDeep("Flash")!.GetComponent<RawImage>()!;
        Flash.Fire(WorldRes.Preset.Red);
        Pass(0.1f);
        // Fired while the red flash is still up: the colour must change at once and at full alpha,
        // and the time to hiding is counted from here.
        Flash.Fire(WorldRes.Preset.Blue);
        Assert.Equal((Color.Cyan, true), (image.Color, image.SceneObject.ActiveSelf));
        Pass(0.23f);
        Assert.False(image.SceneObject.ActiveSelf);
    }

    /// <summary>Pages are found by their type's name, so this stands in for the whole battle page.</summary>
    sealed class PageBattle : Page;
}
