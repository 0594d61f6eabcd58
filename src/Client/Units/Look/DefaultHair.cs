namespace Tarnvale.Client.Units;

/// <summary>Gives the untextured hair under a cap the texture of its wearer's hair colour.</summary>
static class DefaultHair
{
    static readonly string[] ABC = ["A", "B", "C"];

    public static void Apply(Material material, string color)
    {
        if (material.MainTexture || !material.Name.Contains("Hair") || string.IsNullOrEmpty(color))
            return;
        if (TextureName(material.Name, color) is { } name && AssetMgr.obj.GetUnitDefaultHair(name) is { } texture)
            material.MainTexture = texture;
    }

    /// <summary>"X_Default_Hair_02" in colour 1 wears "X_Default_Hair_B1"; "X_Cap_Hair_02" wears "X_Cap_Hair_1".</summary>
    static string? TextureName(string material, string color)
    {
        int cut = material.LastIndexOf('_');
        string stem = cut < 0 ? material : material[..cut];
        if (!stem.Contains("Default_"))
            return $"{stem}_{color}";

        int style = material.ElementAtOrDefault(cut + 2) - '0';
        if (style >= 0 && style <= ABC.Length)
            return $"{stem}_{ABC[Math.Max(0, style - 1)]}{color}";
        Log.Error("Hair Style Unknown");
        return null;
    }
}
