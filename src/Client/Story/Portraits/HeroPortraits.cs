namespace Tarnvale.Client.Story;

/// <summary>
/// A hero's pictures as the player chose him. Each class's picture is drawn again for every hair style, hair colour
/// and eye colour, named with that look after the class ("PC_C" becomes "PC_C_C12"); a hero whose look is not known,
/// or has not been drawn, keeps the class's own picture.
/// </summary>
public static class HeroPortraits
{
    /// <summary>The hair's style letter and colour digit, then the eyes' colour digit, as in "C12".</summary>
    public static string? LookOf(VUnitInfo? hero) =>
        hero is not null
        && DictCostume.Get(hero.standardHairId)?.resource
            is [.., >= 'A' and <= 'Z' and var style, >= '0' and <= '9' and var hair]
        && DictCostume.Get(hero.standardFaceId)?.resource is [.., >= '0' and <= '9' and var eyes]
            ? $"{style}{hair}{eyes}"
            : null;

    /// <summary>The picture head + tail drawn in the hero's look, or the class's own head + tail.</summary>
    public static Texture? Find(string head, string tail, VUnitInfo? hero) =>
        (LookOf(hero) is { } look ? UIAssets.GetTexture($"{head}_{look}{tail}") : null)
        ?? UIAssets.GetTexture(head + tail);

    /// <summary>The name of a class's picture, followed by the hero's look when the hero is of that class.</summary>
    public static string NameOf(string picture, VUnitInfo? hero) =>
        hero is not null
        && DictUnit.Get(hero.idUnit)?.resource.Equals(picture, StringComparison.OrdinalIgnoreCase) == true
        && LookOf(hero) is { } look
            ? $"{picture}_{look}"
            : picture;

    /// <summary>The round picture of a hero.</summary>
    public static Texture? Rounded(VUnitInfo hero) =>
        DictUnit.Get(hero.idUnit) is { } row ? Find(row.resource, PortraitRounded.TAIL, hero) : null;
}
