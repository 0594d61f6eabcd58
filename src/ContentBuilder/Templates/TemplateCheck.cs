using Tarnvale.Client.App;
using Tarnvale.Engine.Templates;

namespace Tarnvale.ContentBuilder;

/// <summary>Builds every template, written or generated, against the client's components and all assets and string keys.</summary>
public sealed class TemplateCheck : ContentStep
{
    public override BuildStage Stage => BuildStage.Checks;

    public override string[] Code => [.. base.Code, "Client"];

    public override IEnumerable<string> Plan(SourceTree sources) => ["templates"];

    public override void Build(ContentJob job)
    {
        ComponentTypes.Register(typeof(ClientEntry).Assembly);
        var keys = StringStep.KeysOf(job, StringStep.GameTable);
        CheckAll(job, keys, builtInOnly: false);
        CheckAll(job, keys, builtInOnly: true);
    }

    /// <summary>What lies in a "builtin" or "kit" folder is shown before the download, so it sees no pack.</summary>
    static void CheckAll(ContentJob job, HashSet<string> keys, bool builtInOnly)
    {
        using var assets = new BuiltAssets(job, builtInOnly);
        var templates = assets
            .FileNames.Select(file => assets[file]!)
            .Where(asset => asset.HasExtension(Template.Extension));
        foreach (var template in templates.Where(template => SourceFolders.IsBuiltIn(template.Source) == builtInOnly))
        foreach (var error in Check(template.File, keys))
            Report(
                job,
                assets[error.File],
                builtInOnly ? error with { Message = error.Message + " (among the built-in assets)" } : error
            );
    }

    /// <summary>A component's setter or an asset's reader may throw anything; that must not hide the other templates' faults.</summary>
    static IEnumerable<TemplateError> Check(string file, HashSet<string> keys)
    {
        try
        {
            return TemplateChecker.Check(file, keys.Contains);
        }
        catch (Exception failure)
        {
            return [new(file, 0, failure.ToString())];
        }
    }

    /// <summary>A generated template's lines are not its source's, so its own place goes into the message.</summary>
    static void Report(ContentJob job, ContentOutput? template, TemplateError error)
    {
        if (template is not null && Path.GetFileName(template.Source) == template.File)
            job.Error(template.Source, error.Line, error.Message);
        else
            job.Error(template?.Source ?? error.File, 0, error.ToString());
    }
}
