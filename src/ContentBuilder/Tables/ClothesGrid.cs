using System.Globalization;

namespace Tarnvale.ContentBuilder;

/// <summary>Makes the costumes or the default clothes: each piece once for every hero.</summary>
public abstract class ClothesGrid(string sheet, string table) : GridStep(sheet, table)
{
    const int IdsPerHero = 100;

    public sealed class Underclothes() : ClothesGrid("underclothes", "DefaultCostume");

    public sealed class Costumes() : ClothesGrid("costumes", "Costume")
    {
        static readonly string[] CopiedColumns = ["Type", "SetName", "Name", "Desc", "BonusPoint", "Period"];

        protected override GeneratedRow Piece(SheetRow piece, Hero hero)
        {
            var row = base.Piece(piece, hero);
            foreach (var column in CopiedColumns)
                row[column] = piece[column];
            row["Icon"] = HerosOwn(piece["Icon"], hero);
            row["Part1"] = LowestPart(piece);
            (row["EmotionA"], row["EmotionB"]) = (piece["Emotion"], 0);
            (row["EquipBonusStatID1"], row["EquipBonusStatVal1"]) = (piece["BonusStat"], piece["BonusValue"]);
            (row["EquipBonusStatID2"], row["EquipBonusStatVal2"]) = (0, 0);
            return row;
        }

        /// <summary>
        /// An icon that begins with an underscore is each hero's own picture, named as the model is: a piece that
        /// every hero wears in colours of their own shows those colours.
        /// </summary>
        static string HerosOwn(string icon, Hero hero) => icon.StartsWith('_') ? hero.Resource + icon : icon;

        static int LowestPart(SheetRow piece) =>
            int.TryParse(piece["Hex"], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var mask)
                ? mask & -mask
                : throw piece.Line.Fault($"'{piece["Hex"]}' is not a hexadecimal mask.");
    }

    protected sealed override IEnumerable<GeneratedRow> Rows(ContentJob job, List<SheetRow> families) =>
        from hero in Heroes(job)
        from piece in families
        select Piece(piece, hero);

    protected virtual GeneratedRow Piece(SheetRow piece, Hero hero) =>
        new()
        {
            ["ID"] = hero.Id * IdsPerHero + piece.Number("No"),
            ["UnitID"] = hero.Id,
            ["Hex"] = piece["Hex"],
            ["Resource"] = $"{hero.Resource}_{piece["Resource"]}",
        };
}
