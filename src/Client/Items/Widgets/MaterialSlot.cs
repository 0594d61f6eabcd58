namespace Tarnvale.Client.Items;

/// <summary>The HUD's count of the gold or the cubics collected in a battle.</summary>
public sealed class MaterialSlot : BattleUI
{
    public enum MaterialType
    {
        Gold,
        Cubic,
    }

    [Authored]
    public Text amount;

    [Authored]
    public MaterialType materialType;

    public void Add(int amount)
    {
        this.amount.Value = $"{amount}c";
        Log.Info($"Add {materialType}");
    }
}
