namespace Tarnvale.Client.Story;

/// <summary>Makes a cutscene's double look like the player's hero. Resource names end in a style letter and a colour digit.</summary>
public static class HeroLooks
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
        SkinnedMeshCombiner.firstCostumeColor = CoatColorOf(hero);
    }

    /// <summary>The colour of the first starting coat in the hero's list, worn or kept; 0 without one.</summary>
    static int CoatColorOf(VUnitInfo hero)
    {
        string coat = DictUnit.Get(hero.idUnit)?.resource + "_EQ_Basic1_Costume01_";
        foreach (var costume in hero.m_listCostumeInfo)
            if (
                DictCostume.Get(costume.m_sID)?.resource is { } resource
                && resource.StartsWith(coat, StringComparison.Ordinal)
            )
                return ColorOf(resource);
        return 0;
    }

    static int ColorOf(string resource) => resource is [.., >= '0' and <= '9' and var digit] ? digit - '0' : 0;
}
