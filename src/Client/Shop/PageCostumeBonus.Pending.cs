/*
 * Starts with an empty effects array; SetRandomBonusType ignores both its arguments.
 */
namespace Tarnvale.Client.Shop;

[Pending]
public partial class PageCostumeBonus : Page
{
    public PrefabGenerator[] effects = [];

    public void SetRandomBonusType(byte first, byte second) { }
}
