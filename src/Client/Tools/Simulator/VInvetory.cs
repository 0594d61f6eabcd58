namespace TarvSimulator;

/// <summary>What the simulated character owns: currencies, one item on each body part, and spares to feed them.</summary>
public sealed partial class VInvetory
{
    public readonly ItemDictionary dicItems;

    public VInvetory(Random? random = null) => dicItems = new ItemDictionary(random ?? Random.Shared);

    public int Gold => GetValue(EItemType.Gold);
    public int UnitExp => GetValue(EItemType.UnitExp);
    public int InvenWeapon => dicItems.InvenWeapon;
    public int InvenArmor => dicItems.InvenArmor;
    public int InvenAccess => dicItems.InvenAccess;

    /// <summary>Pours a play's reward in: its items in order, then its gold, then its experience.</summary>
    public void Insert(PlayResult.Reward playReward)
    {
        foreach (var item in playReward.rewards)
            dicItems.Add(item);
        dicItems.Add(new VItemInfo((byte)EItemType.Gold, 0, playReward.gold));
        dicItems.Add(new VItemInfo((byte)EItemType.UnitExp, 0, playReward.exp));
    }

    public int GetValue(EItemType type) => dicItems.GetValue(type);

    public string GetEquipLv(EEquipPartType part) => dicItems.GetEquipLv(part);
}
