/*
 * Breaks a sound cutscene script in one place at a time and checks that the build gives exactly
 * one error, with the right line and message. Each case replaces a piece of Script, which is then
 * built together with a small table and a string file, since the script refers to the names in
 * both.
 */
using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

public sealed class CutsceneCheckTests : IDisposable
{
    const string Script = """
        Resource {
          Common {}
          PC_A {} PC_B {}
        }
        Scenario { Intro {
          [SectionOne]
          0: Subtitle, LINE_A, 2;
          1: Goto, Intro;
        } }
        """;

    readonly string root = Directory.CreateTempSubdirectory("tarnvale-cutscenes").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("1: Goto", "1: Jump", 8, "Can not found Behaviour 'Jump'")]
    [InlineData("1: Goto", "Goto", 8, "time:Keyword")]
    [InlineData("Goto, Intro", "Goto, Outro", 8, "no scenario 'Outro'")]
    [InlineData("Goto, Intro", "Camera, wide, 40", 8, "no Camera 'wide'")]
    [InlineData("Goto, Intro", "Sound, bang", 8, "no Sound asset 'bang'")]
    [InlineData("Goto, Intro", "Talk, Show, Nobody, Maren, LINE_A, L", 8, "no UI asset 'Nobody'")]
    [InlineData("LINE_A, 2", "LINE_A, two", 7, "'two' is not a number")]
    [InlineData("LINE_A, 2", "LINE_A", 7, "lacks its argument 2")]
    [InlineData("0: Subtitle, LINE_A", "[PC_B] 0: Subtitle, LINE_B", 7, "no string 'LINE_B'")]
    [InlineData("[SectionOne]", "0: Dark; [SectionOne]", 6, "before the first [Section]")]
    [InlineData("PC_B {}", "", 2, "Block 'PC_B'")]
    [InlineData("Common {}", "Common { a<Unit> = Nobody }", 2, "no Unit asset 'Nobody'")]
    [InlineData("{}\n  PC_A {}", "{ a<Note> = x }\n  PC_A { a<Note> = y }", 3, "declared twice")]
    public void ABrokenScriptIsRefusedWithItsLine(string sound, string broken, int line, string message)
    {
        // Both resources named here have a block in the script; taking PC_B's away is one of the
        // faults.
        Write("tables/Unit.tsv", "ID\tResource\n1\tPC_A\n2\tPC_B\n");
        // LINE_A is the only string, so LINE_B is unknown.
        Write("strings/story.tsv", "key\ten\tde\tfr\tko\nLINE_A\tHello\n");
        Write("Intro.cutscene", Script.Replace(sound, broken));

        var built = ContentBuild.Run(
            Path.Combine(root, "content"),
            new(Path.Combine(root, "out")),
            [new TableStep(), new StringStep(), new CutsceneStep(), new CutsceneCheck()]
        );

        // One fault must give one error, without others that follow from it. A piece that is not
        // found in Script would leave it sound, and this would fail.
        var error = Assert.Single(built.Errors);
        Assert.Equal(("Intro.cutscene", line), (error.Path, error.Line));
        Assert.Contains(message, error.Message);
    }

    void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(root, "content", path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
