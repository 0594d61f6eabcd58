/*
 * Gives interface tests a page to work on and drives it frame by frame. Show must come first,
 * because Get, Box and Tap search the canvas that it creates. Input is only queued by the finger
 * and key calls and takes effect in Step, which polls the queue before running each frame.
 */
using Tarnvale.Engine.Input;
using Tarnvale.Engine.UI;

namespace Tarnvale.Engine.Tests.UI;

/// <summary>A canvas written as a template, and a player's fingers and keys on it.</summary>
public abstract class UITest : StageTest
{
    protected Canvas Canvas { get; private set; } = null!;

    public override void Dispose()
    {
        base.Dispose();
        InputQueue.Reset();
        // Checked last, so that the stage and the input queue are cleaned up even when logged
        // errors fail the test.
        Assert.Empty(Errors);
    }

    protected void Show(string body)
    {
        AddFile("page.xml", $"<Rect><Canvas /><HitTester />{body}</Rect>");
        Canvas = Template.Load("page").Instantiate<Canvas>();
        Step();
    }

    protected T Get<T>(string name)
        where T : class => Canvas.Transform.FindDeep(name)!.GetComponent<T>()!;

    protected Rect Box(string name) => Get<UIRect>(name).ScreenRect;

    protected static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            InputQueue.Poll();
            RunFrames();
        }
    }

    /// <summary>Presses at the first point, moves through the others a frame apart, and lifts.</summary>
    protected static void Swipe(params Vector2[] points)
    {
        // A single point leaves the loop nothing to do and makes a tap; at least one point is
        // required.
        InputQueue.PressFinger(1, points[0]);
        Step();
        foreach (var point in points[1..])
        {
            InputQueue.MoveFinger(1, point);
            Step();
        }
        InputQueue.ReleaseFinger(1);
        Step();
    }

    protected void Tap(string name) => Swipe(Box(name).Center);

    protected static void Strike(Key key)
    {
        InputQueue.PressKey(key);
        InputQueue.ReleaseKey(key);
        Step(2);
    }

    protected static string Repeated(int count, string element) => $"<Repeat count='{count}'>{element}</Repeat>";
}
