/*
 * Runs the content build on sources written into a temporary folder and checks its errors, its
 * output and what it repeats. Write puts a source under content, Build runs all the steps with
 * output under built, and both folders live as long as the test. Calling Build again therefore
 * continues from the last result, which the test of repeated builds relies on.
 */
using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

public sealed class ContentBuildTests : IDisposable
{
    static readonly ContentStep[] steps =
    [
        new TableStep(),
        new StringStep(),
        new IconStep(),
        new TemplateStep(),
        new PackStep(),
        new AddressListStep(),
        new ChecksumListStep(),
        new TemplateCheck(),
        new ReadyMadeStep(),
        new MaterialCheck(),
        new CurveStep(),
        new SoundStep(),
        new TuneStep(),
    ];

    readonly string root = Directory.CreateTempSubdirectory().FullName;

    ContentFolders Built => new(Path.Combine(root, "built"));

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void OneRunReportsEveryBrokenSourceWithFileAndLine()
    {
        Write("tables/Unit.tsv", "id\tname\n# a comment\n1\tme@home\n2\n");
        // COUNT is at fault since the German text lacks the placeholder _1_. HELLO merely has no
        // German text, which is no error here.
        Write("strings/a.tsv", "key\ten\tde\nHELLO\tHello\nCOUNT\t_1_ left\tnoch viele\n");
        Write("strings/b.tsv", "key\ten\n\nHELLO\tHi\n");
        Write("icons/broken.svg", "<svg>\n<g>\n</svg>");
        Write("ui/shop/Stall.xml", "<Object>\n  <NoSuchComponent />\n</Object>");
        Write("ui/Stone.material", "shader: Nonesuch");
        Write("icons/coin.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4' />");
        Write("ui/Late.xml", "<Rect><RawImage texture='coin' /></Rect>");
        // The same template passes as Late.xml above; only under builtin is the coin icon refused.
        Write("ui/builtin/Early.xml", "<Rect><RawImage texture='coin' /></Rect>");
        Write("units/stall.xml", "<Object />");
        Write("curves/Drop.tsv", "Column\tKind\tNumbers\nLevel\tcount\t1 3\nGold\tsquare\t1 2\n");
        Write("audio/blows.sounds", "# Blows\nhit = sine 200 0.1\nmiss sine 300 0.1\n");
        Write("audio/town.tune", "town tempo=90 : C F\nreed 65 0.02 beats=1\n");

        // The errors come sorted by path in ordinal order, where capitals go first: Stone stands
        // before builtin.
        Assert.Equal(
            [
                "audio/blows.sounds:3",
                "audio/town.tune:2",
                "curves/Drop.tsv:3",
                "icons/broken.svg:3",
                "strings/a.tsv:3",
                "strings/b.tsv:3",
                "tables/Unit.tsv:3",
                "tables/Unit.tsv:4",
                "ui/Stone.material:0",
                "ui/builtin/Early.xml:1",
                "ui/shop/Stall.xml:2",
                "units/stall.xml:0",
            ],
            Build().Errors.Select(error => $"{error.Path}:{error.Line}")
        );
        // A build with errors publishes nothing.
        Assert.False(Directory.Exists(Built.Web));
        // A failed job does not count as done, so a second run reports the same errors again.
        Assert.Equal(12, Build().Errors.Count);
    }

    [Fact]
    public void TheLoadersGetTheFormsThatTheyRead()
    {
        Write("tables/Unit.tsv", "id\tname\n\n1\tWren\n");
        Write("strings/a.tsv", "key\ten\tde\nLINES\tOne\\nTwo\nSAID\t\"Go\"\t\"Geh\"\n");

        Assert.Empty(Build().Errors);

        var german = new Strings();
        Assert.True(german.AddString("", File.ReadAllText(Path.Combine(Built.BuiltIn, "strings_de.txt"))));
        // A backslash and n in the source become a line break, while quotation marks are kept as
        // written.
        Assert.Equal(("One\nTwo", "\"Geh\""), (german.Get("LINES"), german.Get("SAID")));
        Assert.Equal("xls.Unit:table.pack\n", File.ReadAllText(Path.Combine(Built.BuiltIn, "address_text.txt")));
        var pack = new ContentPack(Path.Combine(Built.Web, PackLayout.Folder, "table.pack"));
        // The blank line is gone and each row ends in CR LF. The entry is found although its name
        // is asked for in other letter case.
        Assert.Equal("id\tname\r\n1\tWren\r\n"u8.ToArray(), pack.Read("XLS.unit.txt"));
        // The pack is let go before Dispose deletes the folder that it lies in.
        pack.Unload();
    }

    [Fact]
    public void OnlyWhatAChangeTouchesIsBuiltAgain()
    {
        Write("tables/Unit.tsv", "id\n1\n");
        Write("ui/kit/Frame.xml", "<Object />");
        Build();
        // With no source changed, no job runs at all.
        Assert.Empty(Build().Ran);
        var before = ChecksumLines();

        Write("tables/Unit.tsv", "id\n2\n");
        var ran = Build().Ran.Select(run => run.Job).ToList();
        Assert.Contains("PackStep Table", ran);
        Assert.DoesNotContain("PackStep UI", ran);
        // Except leaves the lines that are new since the first build, so exactly one pack has a
        // new checksum.
        Assert.StartsWith("table.pack,", Assert.Single(ChecksumLines().Except(before)));
        // The file lies in the built-in folder under its bare name, without ui/kit.
        Assert.True(File.Exists(Path.Combine(Built.BuiltIn, "Frame.xml")));

        File.Delete(Path.Combine(root, "content/ui/kit/Frame.xml"));
        Build();
        // Deleting the only template takes its pack off the list, and the built copy goes as well,
        // so that no stale output is left behind.
        Assert.Single(ChecksumLines());
        Assert.False(File.Exists(Path.Combine(Built.BuiltIn, "Frame.xml")));
    }

    string[] ChecksumLines() =>
        File.ReadAllLines(Path.Combine(Built.Web, PackLayout.Folder, ChecksumListStep.FileName));

    BuildResult Build() => ContentBuild.Run(Path.Combine(root, "content"), Built, steps);

    void Write(string path, string text) =>
        AtomicFile.Write(Path.Combine(root, "content", path), System.Text.Encoding.UTF8.GetBytes(text));
}
