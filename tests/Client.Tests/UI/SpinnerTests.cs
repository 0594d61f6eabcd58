/*
 * Places one widget from markup, runs it through frames of chosen length and compares its angle,
 * fill, spacing or width with worked values. Frame lengths are given through FrameLoop.Run because
 * several results depend on how time is cut into frames, not just on the total. The canvas test
 * also changes the shared screen size and has to put it back.
 */
namespace Tarnvale.Client.Tests;

/// <summary>The small self-running widgets: spinners, rings, breathing text and the progress bar.</summary>
public sealed class SpinnerTests : PageTest
{
    /// <summary>Frames of the given lengths, and the spinner's angle after each.</summary>
    [Theory]
    [InlineData("MiniLoading", new[] { 0.3f, 0.001f, 0.03f, 0.02f }, new[] { 324, 288, 288, 252 })]
    [InlineData("WaitRoll", new[] { 0.3f, 0.001f, 0.001f, 0.2f }, new[] { 330, 300, 270, 240 })]
    public void ASpinnerStepsAtMostOnceAFrameAndKeepsLittleOfALongOne(string spinner, float[] frames, int[] angles)
    {
        // MiniLoading turns back by 36 degrees a step and WaitRoll by 30. The 0.3 second frame
        // yields one step, not several, yet keeps enough time for a step in the tiny frame after
        // it. MiniLoading has then used that up and rests at 288 for a frame.
        var rect = Place<UIRect>($"<Rect><{spinner} /></Rect>");
        // The query is lazy: the frames run while the assertion enumerates it, and a second
        // enumeration would run them again.
        var seen = frames.Select(frame =>
        {
            FrameLoop.Run(frame);
            // The last remainder turns an angle that rounds up to 360 back into 0.
            return (int)MathF.Round(Maths.Repeat(rect.Transform.EulerAngles.Z, 360)) % 360;
        });
        Assert.Equal(angles, seen);
    }

    [Fact]
    public void ATurningRingDrawsItselfInThenErasesItselfFromItsStart()
    {
        var ring = Place<WaitRoundFill>("<Rect><Image /><WaitRoundFill img='.' /></Rect>");
        // The expected fill half way through a phase, with the easing applied twice. Erasing
        // mirrors it as one minus this value.
        float half = MathV.RATE_DEC(MathV.RATE_DEC(0.5f));
        var seen = Enumerable
            .Range(0, 5)
            .Select(_ =>
            {
                FrameLoop.Run(0.25f);
                FrameLoop.Run(0.25f);
                return (
                    ring.img.Fill,
                    MathF.Round(ring.img.FillAmount, 3),
                    (int)MathF.Round(Maths.Repeat(ring.Transform.LocalEulerAngles.Z, 360)) % 360
                );
            });
        // Samples lie half a second apart. Filling takes two of them and erasing two more, while
        // the ring turns back 90 degrees a sample, so the fifth repeats the first.
        Assert.Equal(
            [
                (ImageFill.Clockwise, MathF.Round(half, 3), 270),
                (ImageFill.Clockwise, 1, 180),
                (ImageFill.CounterClockwise, MathF.Round(1 - half, 3), 90),
                (ImageFill.CounterClockwise, 0, 0),
                (ImageFill.Clockwise, MathF.Round(half, 3), 270),
            ],
            seen
        );
    }

    /// <summary>
    /// The first half shows twice the rate, 0.2 giving 0.4, and the second shows what is left, 0.75
    /// giving 2 - 1.5 = 0.5 in the opposite direction. Exactly 0.5 already counts as the second
    /// half, which is why the anticlockwise ring is Clockwise there.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true, ImageFill.Clockwise, 0.4f)]
    [InlineData(0.75f, true, ImageFill.CounterClockwise, 0.5f)]
    [InlineData(0.5f, false, ImageFill.Clockwise, 1)]
    [InlineData(0, false, ImageFill.CounterClockwise, 0)]
    public void ARoundFillDrawsOverTheFirstHalfAndErasesBackwardsOverTheSecond(
        float rate,
        bool clockwise,
        ImageFill direction,
        float amount
    )
    {
        var fill = Place<FillRound>($"<Rect><Image /><FillRound image='.' clockwise='{clockwise}' /></Rect>");
        fill.SetRate(rate);
        Assert.Equal((direction, amount), (fill.image.Fill, fill.image.FillAmount));
    }

    [Theory]
    [InlineData(0.25f, 4)]
    [InlineData(0.75f, -4)]
    [InlineData(1.25f, 4)]
    public void BreathingSpaceSwingsBelowItsLeastAndBackOnceACycle(float seconds, float spacing)
    {
        var text = Place<Text>("<Label text='Tarn'><BreathingSpace /></Label>");
        // Quarters add up exactly in floating point, so the cases run one, three and five frames.
        // The first and last agree because a cycle takes one second.
        for (float passed = 0; passed < seconds; passed += 0.25f)
            FrameLoop.Run(0.25f);
        Assert.Equal(spacing, text.LetterSpacing, 3);
    }

    /// <summary>
    /// The box is 200 wide, so 0.3 gives 60, and 1.5 gives 300, past the box's own edge.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 60)]
    [InlineData(1.5f, 300)]
    public void AProgressBarFillsItsShareOfTheWidthUnclamped(float progress, float width)
    {
        var box = Place<ProgressBox>(
            "<Rect size='200 20'><ProgressBox root='.' fill='fill' desc='desc' />"
                + "<Rect id='fill' anchor='left' pivot='0 0.5' size='0 20' /><Label id='desc' /></Rect>"
        );
        box.UpdateProgress("Unpacking the lake", progress);
        Assert.Equal((width, "Unpacking the lake"), (MathF.Round(box.fill.Width, 3), box.desc.Value));
    }

    /// <summary>A page matches the height from just under 16:9 on; a plain canvas only beyond its own shape.</summary>
    [Theory]
    [InlineData(2340, 1080, 1, 1)]
    [InlineData(1024, 768, 0, 0)]
    [InlineData(1280, 720, 1, 0)]
    public void ACanvasMatchesTheSideThatKeepsAllOfItInView(int width, int height, float page, float plain)
    {
        var (formerWidth, formerHeight) = (Screen.Width, Screen.Height);
        // The size is set before the canvas is placed, so that its automatic match works from it.
        Screen.SetResolution(width, height);
        try
        {
            var scaler = Place<CanvasScaler>("<Rect><CanvasScaler /><CanvasScalerAutoMatch /></Rect>");
            // Read before the page's rule is applied, since that writes to the same scaler.
            float matched = scaler.Match;
            Page.InitCanvasScaler(scaler.SceneObject);
            Assert.Equal((page, plain), (scaler.Match, matched));
        }
        finally
        {
            // The screen size is shared, so it is restored even when an assertion fails.
            Screen.SetResolution(formerWidth, formerHeight);
        }
    }
}
