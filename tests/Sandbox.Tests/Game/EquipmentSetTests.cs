namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// A set is active while the hero owns two of its pieces, and the rooms give its bonus by the parts that it lists: a
/// set chosen with four pieces kept its four-piece bonus after they were sold, and one left with a single piece stayed
/// active.
/// </summary>
public sealed class EquipmentSetTests() : SandboxFixture(PreparedAccount.Rich)
{
    const byte Armour = (byte)EEquipCategory.eARMOR;
    const byte Accessory = (byte)EEquipCategory.eACCESSORY;

    ScriptedPlayer me = null!;

    [Fact]
    public void ASetCountsOnlyThePartsThatTheHeroStillOwns()
    {
        me = Scripted("me").Join();
        var (armour, accessory) = (WornSet(Armour), WornSet(Accessory));
        Activate(isArmour: true, armour);
        Activate(isArmour: false, accessory);

        // Of the armour, the only pieces of two parts are kept, and then one of them goes too.
        var kept = Pieces(armour).GroupBy(piece => piece.m_byPart).OrderByDescending(part => part.Count()).First();
        var last = Pieces(armour).First(piece => piece.m_byPart != kept.Key);
        foreach (var piece in Pieces(armour).Where(piece => piece.m_byPart != kept.Key && piece != last))
            Sell(piece);
        Assert.Equal(
            [.. new[] { kept.Key, last.m_byPart }.Order()],
            [.. ActiveAfterSigningInAgain(isArmour: true)[armour].Order()]
        );
        Sell(Pieces(armour).First(piece => piece.m_nUID == last.m_nUID));
        Assert.Empty(ActiveAfterSigningInAgain(isArmour: true));

        // A ring promoted out of the accessory set takes its part with it once no other piece holds that part.
        var spare = Pieces(accessory).First(piece => !piece.m_bEquip);
        Sell(Pieces(accessory).First(piece => piece.m_bEquip && piece.m_byPart == spare.m_byPart));
        Assert.Contains(spare.m_byPart, ActiveAfterSigningInAgain(isArmour: false)[accessory]);
        me.Game.Ask(eGS_EQUIP_PROMOTE_REQ, body => body.Put(spare.m_nUID));
        Assert.DoesNotContain(spare.m_byPart, ActiveAfterSigningInAgain(isArmour: false)[accessory]);
    }

    /// <summary>The set of that category whose pieces the hero wears the most of.</summary>
    short WornSet(byte category) =>
        me
            .Hero.m_listEquipInfo.Where(piece => piece.m_bEquip)
            .Select(piece => DictEquip.Get(piece.m_sID)!)
            .Where(row => (byte)row.eEquipCategory == category && row.setID != 0)
            .GroupBy(row => row.setID)
            .MaxBy(set => set.Count())!
            .Key;

    List<VEquipInfo> Pieces(short set) =>
        me.Hero.m_listEquipInfo.FindAll(piece => DictEquip.Get(piece.m_sID)!.setID == set);

    void Activate(bool isArmour, short set)
    {
        var answer = me.Game.Ask(eGS_EQUIP_SET_ACTIVE_REQ, body => body.Put(isArmour).Put(set));
        var active = answer.Get(out bool _).Get(out short _).Get<Dictionary<short, List<byte>>>();
        Assert.True(active[set].Count > 2);
    }

    void Sell(VEquipInfo piece)
    {
        if (piece.m_bEquip)
            me.Game.Ask(eGS_EQUIP_OFF_REQ, body => body.Put(piece.m_byPart).Put(piece.m_nUID));
        me.Game.Ask(
            eGS_SHOP_ITEM_SELL_REQ,
            body =>
                body.Put(new Dictionary<short, int>())
                    .Put(new Dictionary<byte, List<long>> { [(byte)EItemType.Equip] = [piece.m_nUID] })
        );
    }

    /// <summary>The active sets that the login tells of, which are those that the rooms count.</summary>
    Dictionary<short, List<byte>> ActiveAfterSigningInAgain(bool isArmour)
    {
        me = Scripted("me").Join();
        return isArmour ? me.Hero.m_dictActiveArmorSet : me.Hero.m_dictActiveAcceSet;
    }
}
