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
        using var assets = new BuiltAssets(job);
        foreach (var file in assets.FileNames.Where(file => assets[file]!.HasExtension(Template.Extension)))
        foreach (var error in Check(file, keys))
            Report(job, assets[error.File], error);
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
