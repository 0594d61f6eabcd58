namespace Tarnvale.Client.Fx;

public sealed partial class SkinnedMeshCombiner
{
    public const int RandomSet = -1;
    const int Variations = 3;
    static readonly string[] ABC = ["A", "B", "C"];

    // The variations (0 to 2) of every outfit that is not drawn at random.
    public static int firstHairType;
    public static int firstHairColor;
    public static int firstEyeColor;
    public static int firstCostumeColor;

    /// <summary>The part names of a preset outfit of this model; none for an unknown model or set.</summary>
    /// <param name="fullPath">Gives the paths of the parts' source files instead.</param>
    public string[] GetEditorParts(int sets, bool fullPath)
    {
        string code = Name.Length < 4 ? "" : Name[..4].ToUpperInvariant();
        var outfits = PresetOutfits.Of(code);
        bool random = sets == RandomSet;
        var (head, tail) = fullPath ? ($"Assets/Units/{code}/Parts/{code}_", ".fbx") : ($"{code}_", "");
        var outfit = outfits.ElementAtOrDefault(random ? Rng.Range(0, outfits.Length) : sets) ?? [];
        return Array.ConvertAll(outfit, part => head + part + VariationOf(part, random) + tail);
    }

    static string VariationOf(string part, bool random)
    {
        return part switch
        {
            PresetOutfits.Hair => ABC[Pick(firstHairType)] + Pick(firstHairColor),
            PresetOutfits.Face => $"{Pick(firstEyeColor)}",
            PresetOutfits.Top or PresetOutfits.Bottom or PresetOutfits.Shoes => $"{Pick(firstCostumeColor)}",
            _ => "",
        };

        int Pick(int first) => random ? Rng.Range(0, Variations) : first;
    }
}
