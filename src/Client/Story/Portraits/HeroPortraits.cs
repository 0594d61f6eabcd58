using System.Text.RegularExpressions;

namespace Tarnvale.Client.Story;

/// <summary>
/// A hero's pictures as the player chose him. Each class's picture comes in two layers: the hair and face, drawn for
/// every hair style, hair colour and eye colour ("PC_C_HeadC12_Rounded"), and the outfit with what the hero holds,
/// drawn for each starting outfit ("PC_C_Body2_Rounded"). The first time a look is shown its two layers are laid
/// together into a picture named with the look after the class ("PC_C" becomes "PC_C_C122"). A hero whose look is not
/// known, or has not been drawn, keeps the class's own picture.
/// </summary>
public static partial class HeroPortraits
{
    static Dictionary<string, Texture> stacked = new(StringComparer.OrdinalIgnoreCase);
    static int stackedFor = -1;

    /// <summary>The hair's style letter and colour digit, the eyes' colour digit and the outfit's digit, as in "C122".</summary>
    public static string? LookOf(VUnitInfo? hero) =>
        hero is not null
        && DictCostume.Get(hero.standardHairId)?.resource
            is [.., >= 'A' and <= 'Z' and var style, >= '0' and <= '9' and var hair]
        && DictCostume.Get(hero.standardFaceId)?.resource is [.., >= '0' and <= '9' and var eyes]
            ? $"{style}{hair}{eyes}{OutfitOf(hero)}"
            : null;

    /// <summary>
    /// Which of the three starting outfits the hero was made in: the one whose coat he wears, or else the one whose
    /// coat he keeps; the first when he has neither, as the class is drawn.
    /// </summary>
    public static int OutfitOf(VUnitInfo hero)
    {
        int? kept = null;
        foreach (var costume in hero.m_listCostumeInfo)
            if (StartingCoat(costume.m_sID) is { } outfit)
            {
                if (costume.m_bEquip)
                    return outfit;
                kept ??= outfit;
            }
        return kept ?? 0;
    }

    /// <summary>The picture head + tail drawn in the hero's look, or the class's own head + tail.</summary>
    public static Texture? Find(string head, string tail, VUnitInfo? hero) =>
        (LookOf(hero) is { } look ? Stack(head, look, tail) : null) ?? UIAssets.GetTexture(head + tail);

    /// <summary>A picture by name, laid together from its layers when the name carries a hero's look.</summary>
    public static Texture? Picture(string name) =>
        (
            LookedName().Match(name) is { Success: true } named
                ? Stack(named.Groups["head"].Value, named.Groups["look"].Value, named.Groups["tail"].Value)
                : null
        ) ?? UIAssets.GetTexture(name);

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

    static int? StartingCoat(short costume) =>
        DictCostume.Get(costume) is { typeName: ['B', 'a', 's', 'i', 'c', '_', >= '0' and <= '2' and var outfit] } row
        && (row.hex & DictCostume.GetHexByType(ECostumePartType.eBody)) != 0
            ? outfit - '0'
            : null;

    /// <summary>The outfit at the bottom, the head over it; null when a layer has not been drawn.</summary>
    static Texture? Stack(string head, string look, string tail)
    {
        // Packs come and go only with an update or a restart, after which the layers may have been drawn anew; a
        // picture that is still shown is left to the collector.
        if (stackedFor != AssetStore.Version)
            (stackedFor, stacked) = (AssetStore.Version, new(StringComparer.OrdinalIgnoreCase));
        string name = $"{head}_{look}{tail}";
        if (stacked.TryGetValue(name, out var known) && known)
            return known;
        if (
            UIAssets.GetTexture($"{head}_Body{look[3]}{tail}") is not { } outfit
            || UIAssets.GetTexture($"{head}_Head{look[..3]}{tail}") is not { } face
        )
            return null;
        return stacked[name] = Layering.Stack(name, outfit, face);
    }

    [GeneratedRegex("^(?<head>.+)_(?<look>[A-Z][0-9]{3})(?<tail>_Rounded)?$", RegexOptions.IgnoreCase)]
    private static partial Regex LookedName();
}
