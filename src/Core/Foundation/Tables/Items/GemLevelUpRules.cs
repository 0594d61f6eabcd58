namespace Tarnvale.Core.Foundation;

/// <summary>The arithmetic of feeding broaches and soul stones, for the server and the client's preview alike.</summary>
public static class GemLevelUpRules
{
    /// <summary>
    /// The experience that a material of the grade whose costs are given brings: a consumable its grade's share, raised
    /// by the consumables' rate; an item that share, its own experience and, of the target's category, a bonus. However
    /// large the figures, it stops at the most an int holds, and a material never takes experience away.
    /// </summary>
    public static int ExpOf(VGradeMaterial? cost, bool isConsumable, int ownExp, float sameCategoryBonus)
    {
        int gain = cost?.gainExp ?? 0;
        long exp = isConsumable
            ? (int)(gain * DictStatic.EXPItemExpIncRate)
            : (long)gain + ownExp + (int)(gain * sameCategoryBonus);
        return (int)Math.Clamp(exp, 0, int.MaxValue);
    }

    /// <summary>What a broach of the target's category brings beyond its share; other broaches and stones bring none.</summary>
    public static float BroachBonus(bool sameCategory) => sameCategory ? DictStatic.broachLvUpAddBonusSameCategory : 0;
}
