/*
 * Checks that a TextLocalizer takes the widget's text as a string key, puts the translation in its
 * place and then removes itself.
 */
namespace Tarnvale.Client.Tests;

public sealed class TextLocalizerTests
{
    [Fact]
    public void AWidgetsOwnTextServesAsTheKeyOnce()
    {
        Stage.Reset();
        STR.Init([new NamedText("test", "GREETING\tGood morning")]);
        var label = SceneObject.Create<UIRect>("Label").SceneObject;
        var text = label.AddComponent<Text>();
        text.Value = "GREETING";

        label.AddComponent<TextLocalizer>();
        // The component does its work and is gone within this one frame.
        FrameLoop.Run(0.02f);

        Assert.Equal("Good morning", text.Value);
        Assert.Null(label.GetComponent<TextLocalizer>());
    }
}
