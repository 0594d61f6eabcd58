/*
 * Runs tweens on small markup objects and samples them part way and after the end, to pin down
 * timing, chaining, grouping, callbacks, loops and curves. A tween starts either from code,
 * through the static Start with a TWParam, or from markup, by autoStart, by a predecessor or by a
 * group. Sample times stand clear of the moments when a tween ends, as time advances in frames.
 */
namespace Tarnvale.Client.Tests;

public sealed class UITweenTests : PageTest
{
    [Fact]
    public void AnEndOnlyStartRunsFromTheCurrentValueDuringAPause()
    {
        var image = Place<Image>("<Fill color='white/0.3' />");
        Clock.Scale = 0;
        // Lasts 1 second after a delay of 0.5. At 1 second it is half way from 0.3 to 0.9, which
        // is 0.6; by 1.6 it has ended and switched the object off. The zero clock scale must not
        // hold it up.
        UITweenAlpha.Start(image.SceneObject, 0.9f, TWParam.New(1, 0.5f).DisableOnFinish());
        Pass(1);
        Assert.Equal(0.6f, image.Alpha, 2);
        Pass(0.6f);
        Assert.Equal((0.9f, false), (image.Alpha, image.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ASuccessorWaitsForItsTurnWhereverItStands()
    {
        var second = Place<UITweenScale>(
            """
            <Rect>
              <Rect id="second"><UITweenScale autoStart="true" start="2" end="3" duration="0.2" /></Rect>
              <Rect><UITweenPosX autoStart="true" duration="0.2" next="second" /></Rect>
            </Rect>
            """
        );
        // Neither this call nor autoStart may start a tween that another names as its next. Its
        // scale is still the untouched 1 at 0.15 seconds, not even the start value 2, and reaches
        // 3 only after both have run their 0.2 seconds.
        second.StartTween();
        Pass(0.15f);
        Assert.Equal(1, second.Transform.LocalScale.X);
        Pass(0.3f);
        Assert.Equal(3, second.Transform.LocalScale.X);
    }

    [Fact]
    public void AGroupStartsTheMembersOfATagAndStopsTheOthers()
    {
        var group = Place<UITweenGroup>(
            """
            <Rect>
              <UITweenGroup tweens="a b" />
              <Rect id="a"><UITweenPosX end="100" /></Rect>
              <Rect id="b"><UITweenPosY end="100" startTag="TagB" reverse="true" /></Rect>
            </Rect>
            """
        );
        group.StartTween(TWTag.TagA);
        Pass(0.5f);
        // Stops the first member half way, near 50, where it must still stand at the end. The
        // second runs in reverse, so it begins at 100 and finishes at 0.
        group.StartTween(TWTag.TagB);
        Pass(0.02f);
        Assert.InRange(group.tweens[1].Transform.Placement.Y, 98, 100);
        Assert.True(group.IsTweening());
        Pass(1.1f);
        Assert.InRange(group.tweens[0].Transform.Placement.X, 48, 52);
        Assert.Equal((0, false), (group.tweens[1].Transform.Placement.Y, group.IsTweening()));
    }

    [Fact]
    public void ACallbackRunsOnceAndMayStartTheSameTweenAgain()
    {
        var obj = Place<UIRect>("<Rect />").SceneObject;
        int calls = 0;
        // The callback starts the same kind of tween on the same object. It must be used up by
        // then, or the end of the second tween would start yet another; the second destroys the
        // object and counts one call.
        UITweenScale
            .Start(obj, 0, 1, TWParam.New(0.1f))
            .AddCallback(() =>
                UITweenScale.Start(obj, 5, TWParam.New(0.1f).DestroyOnFinish()).AddCallback(() => calls++)
            );
        Pass(0.15f);
        Assert.True(obj);
        Pass(0.2f);
        Assert.Equal((1, true), (calls, obj.IsDestroyed));
    }

    [Theory]
    [InlineData(TWLoop.Loop, 0.25f)]
    [InlineData(TWLoop.PingPong, 0.75f)]
    public void ALoopNeverFinishes(TWLoop loop, float scale)
    {
        var rect = Place<UIRect>("<Rect />");
        // Finishing would destroy the object, which exposes a loop that ends. At 1.25 seconds Loop
        // has begun again and stands at 0.25, while PingPong is on its way back at 0.75.
        UITweenScale.Start(rect.SceneObject, 0, 1, TWParam.New(1).Loop(loop).DestroyOnFinish());
        Pass(1.25f);
        Assert.Equal(scale, rect.LocalScale.X, 2);
    }

    /// <summary>
    /// Values at half time. Faster raises 0.5 to a power, 0.25 for the square and 0.0313 for the
    /// fifth, while Slower runs the curve from its other end, so Circ gives the root of 0.75, or
    /// 0.866. Back and Elastic pass 1 before they settle.
    /// </summary>
    [Theory]
    [InlineData(TWCurve.Linear, TWSpeed.Slower, 0.5f)]
    [InlineData(TWCurve.CurveLevel1, TWSpeed.Slower, 0.7071f)]
    [InlineData(TWCurve.CurveLevel2, TWSpeed.Faster, 0.25f)]
    [InlineData(TWCurve.CurveLevel5, TWSpeed.Faster, 0.0313f)]
    [InlineData(TWCurve.CurveLevel6, TWSpeed.Slower, 0.9688f)]
    [InlineData(TWCurve.Circ, TWSpeed.Slower, 0.866f)]
    [InlineData(TWCurve.Back, TWSpeed.Slower, 1.0877f)]
    [InlineData(TWCurve.Elastic, TWSpeed.Slower, 1.0156f)]
    [InlineData(TWCurve.Bounce, TWSpeed.Slower, 0.7656f)]
    [InlineData(TWCurve.CurveLevel3, TWSpeed.SlowerFaster, 0.5f)]
    public void TheCurvesPassTheirKnownMiddles(TWCurve curve, TWSpeed speed, float middle)
    {
        var rect = Place<UIRect>("<Rect />");
        UITweenScale.Start(rect.SceneObject, 0, 1, TWParam.New(0.2f).Curve(curve).Speed(speed));
        Pass(0.1f);
        Assert.Equal(middle, rect.LocalScale.X, 0.001f);
    }
}
