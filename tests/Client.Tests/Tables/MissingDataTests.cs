/*
 * Provokes missing data on purpose and checks both the fallback result and the error line. The
 * first test swaps the static log hook, the second reads the errors list that it has from
 * PageTest.
 */
using VirtualLog = VirtualQorin.VirtualLog;

namespace Tarnvale.Client.Tests;

/// <summary>A routine that meets a missing row or template writes a clear error line, and goes on without it.</summary>
public sealed class MissingDataTests : PageTest
{
    [Fact]
    public void ExperienceWithoutALevelTableCountsAsLevelOneOnce()
    {
        TableRows.Clear();
        List<string> logged = [];
        var usual = VirtualLog.showMethod;
        VirtualLog.showMethod = (_, line) => logged.Add(line);
        try
        {
            Assert.Equal([1, 1], new[] { 0, 5000 }.Select(exp => (int)DictUnitLevel.CalcExp2Lv(exp).lv));
        }
        finally
        {
            // The hook is static, so it is put back even when the assertion throws.
            VirtualLog.showMethod = usual;
        }
        // Two lookups ran, yet one line is expected.
        Assert.Contains("no levels", Assert.Single(logged));
    }

    [Fact]
    public void ABannerWithoutItsTemplateIsNotShown()
    {
        Attention.StartBossAwaken(["Bellwarden"], "LEVEL 5", 0);
        Attention.StartHeroAwaken("LEVEL 2", "Wren", 0);

        // RemoveAll counts the two expected errors and also takes them out of the list.
        Assert.Equal(2, errors.RemoveAll(error => error.Contains("\"attention\"")));
    }
}
