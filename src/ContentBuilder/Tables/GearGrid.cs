namespace Tarnvale.ContentBuilder;

/// <summary>A grid of gear that grows: every grade comes in two plus steps, each with two fixed effects.</summary>
public abstract class GearGrid(string sheet, string table) : GridStep(sheet, table)
{
    /// <summary>What each plus step after the first adds to stats and price.</summary>
    const decimal PlusStepRaise = 0.15m;

    /// <summary>The share of the first effect that each level adds.</summary>
    const decimal LevelRaise = 0.04m;

    protected static readonly int[] PlusSteps = [1, 2];

    /// <summary>Gives the rows ids from 1, since the game finds gear by its position in the table.</summary>
    protected static IEnumerable<GeneratedRow> Numbered(string idColumn, IEnumerable<GeneratedRow> rows)
    {
        foreach (var (index, row) in rows.Index())
        {
            row.Insert(0, idColumn, index + 1);
            yield return row;
        }
    }

    /// <summary>Adds the cells that follow from the grade and the plus step.</summary>
    protected static GeneratedRow Graded(SheetRow family, Grade grade, int plusStep, GeneratedRow row)
    {
        var raise = 1 + (plusStep - 1) * PlusStepRaise;
        row["Grade"] = grade.Number;
        row["PlusStep"] = plusStep;
        row["SellPrice"] = decimal.Round(grade.Price * raise);
        for (var n = 1; n <= 2; n++)
        {
            row["EffID" + n] = family.Stat("Stat" + n);
            row["EffVal" + n] = family.Number("Value" + n) * grade.Power * raise;
        }
        row["EffLv1"] = (decimal)row["EffVal1"] * LevelRaise;
        return row;
    }
}
