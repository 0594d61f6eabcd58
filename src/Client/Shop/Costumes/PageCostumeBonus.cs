namespace Tarnvale.Client.Shop;

/// <summary>Spends the hero's costume points: the server offers two bonuses a point, and the player takes one.</summary>
[Pending]
public sealed class PageCostumeBonus : Page
{
    public const float UPPER = 100;
    public const float UPPER_TIME = 0.25f;
    public const float SCALING_TIME = 0.15f;

    [Authored]
    public PrefabGenerator[] effects = [];

    public void SetRandomBonusType(byte select1, byte select2) { }

    public void ShowTooltip(int i) { }
}
