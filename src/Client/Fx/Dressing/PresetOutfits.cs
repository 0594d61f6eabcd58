/*
 * Lists outfits for each model code as arrays of part names. An outfit's index is its set number,
 * so inserting one in the middle renumbers those after it. SkinnedMeshCombiner.GetEditorParts
 * picks an outfit, puts the model code in front of each name and completes the hair, face and
 * basic clothing names with a variation. Every outfit holds either Hair or a Cap, and either Hands
 * or Gloves.
 */
namespace Tarnvale.Client.Fx;

/// <summary>The outfits of heroes who are shown without a stored appearance.</summary>
static class PresetOutfits
{
    // These names are completed by a style or a colour.
    public const string Hair = "Parts_Default_Hair_";
    public const string Face = "Parts_Default_Face_";
    public const string Top = "EQ_Basic1_Costume01_";
    public const string Bottom = "EQ_Basic1_Costume02_";
    /// <summary>
    /// Used where the colour of the shoes varies; Set("Basic1", Boots) gives the fixed name
    /// EQ_Basic1_Shoes_12 instead.
    /// </summary>
    public const string Shoes = "EQ_Basic1_Shoes_";

    const string Hands = "Parts_Default_Hands_04";
    /// <summary>
    /// From here on the names are only endings, which Set turns into full part names.
    /// </summary>
    const string Suit = "Costume03_09";
    const string Gloves = "Glove_05";
    const string Boots = "Shoes_12";
    const string Hairpin = "HairAcc01_01";
    const string Cap = "HairCap_02";
    const string Glasses = "EyeAcc01_03";

    /// <summary>
    /// The same array is handed out for several models, so a caller must build a new one rather
    /// than write to it.
    /// </summary>
    static readonly string[] Bare =
    [
        Hair,
        Face,
        Hands,
        "Parts_Default_Body_03",
        "Parts_Default_Pants_07",
        "Parts_Default_Foot_05",
    ];
    static readonly string[] Basic = [Hair, Face, Hands, Top, Bottom, .. Set("Basic1", Boots)];
    static readonly string[] BeautySchool = [Hair, Face, Hands, .. Set("BeautySchool", Suit, Hairpin, Boots)];
    static readonly string[] Bunny = [Hair, Face, .. Set("Bunny", Suit, Gloves, Hairpin, Boots)];

    /// <summary>A model's outfits by set number.</summary>
    public static string[][] Of(string modelCode) =>
        modelCode switch
        {
            "PC_A" =>
            [
                Bare,
                Basic,
                BeautySchool,
                Bunny,
                [Face, Hands, .. Set("Chipao", Suit, Cap, Boots)],
                [Hair, Face, Hands, .. Set("Default", "Costume02_08", Suit, Boots)],
                [Face, .. Set("Default2", Suit, Gloves, Cap, Boots)],
                [Hair, Face, Hands, .. Set("Flower", Suit, Boots)],
                [Hair, Face, .. Set("ForestKeeper", Suit, Gloves, Hairpin, Boots)],
                [Face, .. Set("Idol", Suit, Gloves, Cap, Boots)],
                [Face, .. Set("SportyLook", "Back_10", "Costume01_07", "Costume02_08", Glasses, Gloves, Cap, Boots)],
            ],
            "PC_B" or "PC_C" or "PC_F" => [Bare, Basic],
            "PC_D" =>
            [
                Bare,
                Basic,
                Bunny,
                [Hair, Face, .. Set("ForestKeeper", Glasses, Suit, Gloves, Hairpin, Boots)],
                [Hair, Face, Hands, .. Set("HanBok", Suit, Boots)],
            ],
            "PC_E" =>
            [
                Bare,
                [Hair, Face, Hands, Top, Bottom, Shoes],
                [Hair, Face, .. Set("Alps", Suit, Gloves, Hairpin, Boots)],
                BeautySchool,
                [Face, .. Set("Idol", Suit, Cap, Gloves, Boots)],
            ],
            _ => [],
        };

    /// <summary>
    /// Set("Bunny", Suit) gives EQ_Bunny_Costume03_09. Such a name equals none of the open names
    /// above, so it gets no variation.
    /// </summary>
    static string[] Set(string name, params string[] pieces) => Array.ConvertAll(pieces, piece => $"EQ_{name}_{piece}");
}
