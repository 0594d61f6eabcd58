/*
 * Writes one row for each hero, grade and family, with no plus steps and no id column, and scales
 * the set's bonuses by the grade's power.
 */
using Tarnvale.Core.Foundation;

namespace Tarnvale.ContentBuilder;

/// <summary>Makes the armour and accessory sets, for each hero and grade.</summary>
public sealed class SetGrid() : GridStep("sets", "EquipSet")
{
    protected override IEnumerable<GeneratedRow> Rows(ContentJob job, List<SheetRow> families) =>
        from hero in Heroes(job)
        from grade in Grades(job)
        from family in families
        select Set(family, hero, grade);

    static GeneratedRow Set(SheetRow family, Hero hero, Grade grade)
    {
        GeneratedRow row = new()
        {
            ["Name"] = Fill(family["Name"], hero, grade),
            ["SetType"] = family["SetType"],
            ["UnitID"] = hero.Id,
            ["Grade"] = grade.Number,
            ["Category"] = family["Category"],
        };
        // The sheet needs a Stat and a Value column for every n up to MAX_OPTION, since a missing
        // cell throws. A Value1 of 10 at a power of 1.5 gives a SetValue1 of 15.
        for (var n = 1; n <= DictEquipSet.MAX_OPTION; n++)
        {
            row["SetOption" + n] = family.Stat("Stat" + n);
            row["SetValue" + n] = family.Number("Value" + n) * grade.Power;
        }
        return row;
    }
}
