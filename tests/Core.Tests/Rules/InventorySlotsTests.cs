using Kestrano;
using Tarnvale.Core.Rules;

namespace Tarnvale.Core.Tests.Rules;

public sealed class InventorySlotsTests
{
    static VConsumeItemInfo Stack(short id, int count) => new() { m_sID = id, m_nValue = count };

    /// <summary>
    /// Two pieces, a broach, a soul stone, two stacks held and one spent, and transcend stones and skeins: eight slots.
    /// Money that takes no slot, and the account's own kinds, take none of the hero's.
    /// </summary>
    [Fact]
    public void AHerosSlotsHoldItsGearItsHeldStacksAndItsMoneyLikeKinds()
    {
        var hero = new VUnitInfo
        {
            m_listEquipInfo = [new(), new()],
            m_listBroachInfo = [new()],
            m_listSoulStoneInfo = [new()],
            m_listConsumeItemInfo = [Stack(4, 3), Stack(5, 0), Stack(9, 1)],
        };
        Dictionary<EItemType, long> money = new()
        {
            [EItemType.Transcend] = 12,
            [EItemType.Skein] = 1,
            [EItemType.BroachConvPowder] = 0,
            [EItemType.Gold] = 900,
            [EItemType.UpgStone] = 4,
        };

        Assert.Equal(8, InventorySlots.OfHero(hero, kind => money.GetValueOrDefault(kind)));
        Assert.Equal(2, InventorySlots.OfAccount([Stack(13, 2), Stack(14, 0)], kind => money.GetValueOrDefault(kind)));
        Assert.Equal(0, InventorySlots.OfHero(new VUnitInfo(), _ => 0));
    }
}
