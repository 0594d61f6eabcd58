namespace Tarnvale.Client.Session;

/// <summary>What the answers and notices about costumes need to know of one.</summary>
static class UnitCostumes
{
    /// <summary>A weapon costume is shown by the unit's weapon changer, any other by its costume changer.</summary>
    public static bool IsWeapon(short costumeId) =>
        DictCostume.Get(costumeId) is { } row && DictCostume.GetBNPartType(row.part1) == ECostumePartType.eWeapon;
}
