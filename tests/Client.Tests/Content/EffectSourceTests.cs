/*
 * Builds one faulty effect source at a time and checks that it gives a single error with its line
 * and a telling message. Most cases continue Head, a sound beginning, so that only the added text
 * is at fault.
 */
using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

public sealed class EffectSourceTests : IDisposable
{
    const string Head = "effect A\n  on owner\n    ";

    readonly string root = Directory.CreateTempSubdirectory("tarnvale-effects").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData(Head + "hit 1", 3, "needs one of fan")]
    [InlineData(Head + "hit 1 round=1 sound=bang", 3, "'bang' is none of")]
    [InlineData(Head + "part\n      draw Stroke/Arc", 4, "needs a part with 'for'")]
    [InlineData(Head + "part for=1\n      animate ScaleX", 4, "'ScaleX' is none of")]
    [InlineData("effect A\n  on owner bone=Head\n    hit 1 round=1", 2, "knows no bones")]
    [InlineData("effect A then=A\n  on spot\n    hit 1 round=1", 1, "marked 'heir'")]
    [InlineData(Head + "part\n      event 0 CreateEffect effect=B", 0, "needs the effect 'B'")]
    public void AFaultIsRefusedWithItsLine(string source, int line, string message)
    {
        var sources = Directory.CreateDirectory(Path.Combine(root, "content")).FullName;
        File.WriteAllText(Path.Combine(sources, "a.effects"), source);

        var built = ContentBuild.Run(
            sources,
            new(Path.Combine(root, "out")),
            [new EffectStep(), new RoomEffectCheck()]
        );

        var error = Assert.Single(built.Errors);
        Assert.Equal(("a.effects", line), (error.Path, error.Line));
        Assert.Contains(message, error.Message);
    }
}
