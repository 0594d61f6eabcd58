/*
 * Crosses gem families with grades and plus steps, without heroes; the two nested classes differ
 * only in sheet, table and id column.
 */
using Tarnvale.Core.Foundation;

namespace Tarnvale.ContentBuilder;

/// <summary>Makes the broaches or the soul stones, which belong to no hero and end at the ultimate grade.</summary>
public abstract class GemGrid(string sheet, string table, string idColumn) : GearGrid(sheet, table)
{
    public sealed class Broaches() : GemGrid("broaches", "Broach", "BroachID");

    public sealed class SoulStones() : GemGrid("soulstones", "SoulStone", "SoulStoneID");

    protected override IEnumerable<GeneratedRow> Rows(ContentJob job, List<SheetRow> families)
    {
        // The cut goes by grade number, not by position in the grades sheet, so a higher grade
        // drops out wherever it stands.
        var grades = Grades(job).FindAll(grade => grade.Number <= (int)EEquipGrade.eUltimate);
        return Numbered(
            idColumn,
            from family in families
            from grade in grades
            from plusStep in PlusSteps
            select Graded(family, grade, plusStep, Gem(family))
        );
    }

    /// <summary>
    /// Makes a new row on each call, because Graded and Numbered add cells to the very row they are
    /// given.
    /// </summary>
    static GeneratedRow Gem(SheetRow family) =>
        new()
        {
            ["Name"] = family["Name"],
            ["Category"] = family["Category"],
            ["Type"] = family["Type"],
            ["IconName"] = family["Icon"],
        };
}
