/*
 * Crosses the families of the equipment sheet with heroes, grades and plus steps; Piece fills the
 * cells of family and hero, Graded adds price and effects, and Numbered puts the id in front.
 */
using Tarnvale.Core.Foundation;

namespace Tarnvale.ContentBuilder;

/// <summary>Makes every piece of equipment, for each hero, grade and plus step.</summary>
public sealed class EquipmentGrid() : GearGrid("equipment", "Equip")
{
    protected override IEnumerable<GeneratedRow> Rows(ContentJob job, List<SheetRow> families)
    {
        var (heroes, grades) = (Heroes(job), Grades(job));
        // Ids follow the nesting: with 2 heroes and 3 grades a family takes 2 × 3 × 2 = 12 rows,
        // so the second family starts at EquipID 13, and another hero or grade shifts the later
        // ids.
        return Numbered(
            "EquipID",
            from family in families
            from hero in heroes
            from grade in grades
            from plusStep in PlusSteps
            select Graded(family, grade, plusStep, Piece(family, hero, grade))
        );
    }

    static GeneratedRow Piece(SheetRow family, Hero hero, Grade grade) =>
        new()
        {
            ["Name"] = Fill(family["Name"], hero, grade),
            ["EquipCategory"] = (int)EEquip.GetCategory((EEquipPartType)family.Number("Part")),
            ["UnitID"] = hero.Id,
            ["Part"] = family["Part"],
            ["SetType"] = family["SetType"],
            ["Icon"] = Fill(family["Icon"], hero, grade),
            ["Resource"] = Fill(family["Resource"], hero, grade),
            ["EffID3"] = 0,
            ["EffVal3"] = 0,
        };
}
