namespace Tarnvale.Client.Story;

/// <summary>Makes a cutscene's double look like the player's hero. Resource names end in a style letter and a colour digit.</summary>
static class HeroLooks
{
    public static void LendToPresets(VUnitInfo hero)
    {
        if (DictCostume.Get(hero.standardHairId) is { resource: [.., char style, _] hair })
        {
            SkinnedMeshCombiner.firstHairType = Math.Max(0, "ABC".IndexOf(style));
            SkinnedMeshCombiner.firstHairColor = ColorOf(hair);
        }
        if (DictCostume.Get(hero.standardFaceId) is { } face)
            SkinnedMeshCombiner.firstEyeColor = ColorOf(face.resource);
        SkinnedMeshCombiner.firstCostumeColor = HeroPortraits.OutfitOf(hero);
    }

    static int ColorOf(string resource) => resource is [.., >= '0' and <= '9' and var digit] ? digit - '0' : 0;
}
