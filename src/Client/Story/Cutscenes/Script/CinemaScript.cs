/*
 * Strips the blanks from the source, picks its Resource and Scenario blocks, and fills the two
 * lists from them. Resources come from the Common block and then from the one named after the
 * hero; scenarios are shared, and the filter goes down to their statements.
 */
namespace Tarnvale.Client.Story;

/// <summary>A cutscene script as one hero plays it: what it prepares, and its scenarios in order.</summary>
public sealed class CinemaScript
{
    public readonly List<CinemaResource> resources = [];
    public readonly List<CinemaScenario> scenarios = [];

    /// <param name="filter">The hero's unit resource name.</param>
    /// <param name="report">Hears each fault with its line. What is faulty is left out, and reading goes on.</param>
    public CinemaScript(string source, string filter, Action<int, string> report)
    {
        var script = ScriptText.Strip(source, report);
        var resourceBlock = script._Pick("Resource");
        _ReadLines(resourceBlock._Pick("Common"));
        _ReadLines(resourceBlock._Pick(filter));
        _FindSections(script._Pick("Scenario"), filter);
    }

    void _ReadLines(ScriptText block)
    {
        foreach (var entry in block.Pieces())
        {
            if (_ReadLine(entry) is not { } resource)
            {
                entry.Report($"Can not read '{entry.Text}'");
                // A malformed entry ends its block, whereas a repeated id costs only that entry.
                return;
            }
            // Ids are compared across both blocks and all kinds. Common is read first, so its
            // entry wins over the hero's.
            if (resources.Exists(earlier => earlier.Id == resource.Id))
                entry.Report($"The resource '{resource.Id}' is declared twice");
            else
                resources.Add(resource);
        }
    }

    static CinemaResource? _ReadLine(ScriptText entry)
    {
        if (entry.Text.Split('=') is not [var head, var asset] || head.Split('<') is not [var id, var tail])
            return null;
        string kind = tail.Replace(">", "");
        // For a unit, "Mon_Boss,2" keeps only "Mon_Boss"; other kinds keep the whole asset.
        return new(id, kind, kind == CinemaResource.Unit ? asset.Split(',')[0] : asset, entry.Line);
    }

    void _FindSections(ScriptText block, string filter)
    {
        foreach (var (name, body) in block.Blocks())
        {
            // A missing } lets the body swallow the next scenario's {, and an extra one lands in
            // the next name. What follows can no longer be divided reliably, so reading stops.
            if (name.Text == "" || name.Text.Contains('}') || body.Text.Contains('{'))
            {
                name.Report($"Can not read Scenario '{name.Text}': it needs a name and one pair of braces");
                return;
            }
            if (scenarios.Exists(earlier => earlier.name == name.Text))
                name.Report($"The scenario '{name.Text}' is declared twice");
            else
                scenarios.Add(new(name.Text, body, filter));
        }
    }
}
