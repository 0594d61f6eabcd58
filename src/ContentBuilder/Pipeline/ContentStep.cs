namespace Tarnvale.ContentBuilder;

/// <summary>
/// One kind of work in the content build. Every class derived from this one is found by reflection. Its jobs run side
/// by side, and a job is skipped while its code and everything that it read through its <see cref="ContentJob"/> are
/// unchanged. The same inputs must give the same bytes.
/// </summary>
public abstract class ContentStep
{
    public virtual BuildStage Stage => BuildStage.Sources;

    /// <summary>The folders of src/ whose code shapes the outputs. A slow step narrows this to be run less often.</summary>
    public virtual string[] Code => ["ContentBuilder", "Core", "Engine"];

    /// <summary>Names the jobs, usually after their source files.</summary>
    public abstract IEnumerable<string> Plan(SourceTree sources);

    public abstract void Build(ContentJob job);
}
