namespace Tarnvale.ContentBuilder;

/// <summary>Makes a table by crossing the families of content/grids/NAME.tsv with the heroes or the grades.</summary>
public abstract class GridStep(string sheet, string table) : ContentStep
{
    protected sealed record Hero(int Id, string Resource)
    {
        public string Letter => Resource[^1..];
    }

    /// <param name="Power">The factor on the stats of a family.</param>
    /// <param name="Tier">Picks a name and a weapon model; several grades share one.</param>
    protected sealed record Grade(int Number, decimal Power, string Tier, decimal Price);

    public sealed override IEnumerable<string> Plan(SourceTree sources) => sources.Find("grids", sheet + ".tsv");

    public sealed override void Build(ContentJob job) =>
        GeneratedRow.AddTable(job, table, Rows(job, SheetRow.ReadAll(job, job.Name)));

    protected abstract IEnumerable<GeneratedRow> Rows(ContentJob job, List<SheetRow> families);

    protected static List<Hero> Heroes(ContentJob job) =>
        SheetRow.ReadAll(job, "tables/Unit.tsv").ConvertAll(row => new Hero((int)row.Number("ID"), row["Resource"]));

    protected static List<Grade> Grades(ContentJob job) =>
        SheetRow
            .ReadAll(job, "grids/grades.tsv")
            .ConvertAll(row => new Grade(
                (int)row.Number("Grade"),
                row.Number("Power"),
                row["Tier"],
                row.Number("Price")
            ));

    /// <summary>Fills "{hero}" and "{tier}" in a name.</summary>
    protected static string Fill(string pattern, Hero hero, Grade grade) =>
        pattern.Replace("{hero}", hero.Letter).Replace("{tier}", grade.Tier);
}
