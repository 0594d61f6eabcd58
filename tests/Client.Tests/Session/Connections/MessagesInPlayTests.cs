/*
 * Hands battle and game messages to a running play scene and checks the units, the held weapon and
 * the error log. A handler returns at once, but loading a unit takes frames, so tests with delayed
 * effects call Pass or PassUntil before they look at the result.
 */
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

/// <summary>Messages that act on the units and the field of a running play scene.</summary>
public sealed class MessagesInPlayTests : PlaySceneTest
{
    const int Visitor = 9000;

    readonly VBattleClient client = new();

    public MessagesInPlayTests() => Play(dungeon: 1);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhoLeavesWhileBeingLoadedLeavesNoGhost(bool leaves)
    {
        var visitor = new VCreateUnit
        {
            uid = Visitor,
            actived = true,
            unitInfo = new() { idUnit = 1 },
        };
        Receive(client, eUnitAdd_NOT, body => body.Put(visitor).Put(false));
        // The removal has to arrive while the visitor is still in world.loadingUnit. The extra 0.1
        // seconds further down give a unit that is added late the chance to show up.
        PassUntil(() => world.loadingUnit is { uid: Visitor });

        if (leaves)
            Receive(client, eUnitRemove_NOT, body => body.Put(Visitor));
        PassUntil(() => world.loadingUnit is null);
        Pass(0.1f);

        Assert.Equal(leaves, UnitManager.Find(Visitor) is null);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(EEquipPartType.eWeapon, true, 1)]
    [InlineData(EEquipPartType.eWeapon, false, 0)]
    [InlineData(EEquipPartType.eBody, true, 0)]
    public void OnlyTheWornWeaponsUpgradeMakesItGlow(EEquipPartType part, bool worn, byte glow)
    {
        // wornAt is 1 for the worn piece and 0 for one that is not; at upgrade 4 the worn weapon
        // glows with effect 1.
        var piece = Driver.SampleItems.Piece(part, grade: 2, upgrade: 4, wornAt: (byte)(worn ? 1 : 0));

        Receive(VGameClient.Obj, eGS_EQUIP_UPGRADE_ACK, body => body.Put(piece).Put(new VItemList()).Put(true));

        Assert.Equal(glow, Me.animator.curUpgEffId);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyAWornWeaponThatRunsOutLeavesTheHand(bool wornRunsOut)
    {
        var worn = Driver.SampleItems.Piece(EEquipPartType.eWeapon, grade: 3, wornAt: 1);
        var spare = Driver.SampleItems.Piece(EEquipPartType.eWeapon, grade: 2);
        var arms = Me.GetComponent<WeaponChanger>()!;
        arms.Attach(isCostume: false, worn.m_nUID);
        string held = arms.GetResource();
        string bare = DictUnit.Get(AccountData.CurrentUnit!.idUnit)!.defaultWPResource;
        // If the piece looked the same as the unit's default weapon, the last check would pass
        // without any change.
        Assert.NotEqual(bare, held);

        AccountData.RefreshPeriodEquipAndCostume([], [], [wornRunsOut ? worn.m_nUID : spare.m_nUID], []);

        Assert.Equal(wornRunsOut ? bare : held, arms.GetResource());
    }

    [Fact]
    public void TheArenasMessagesMeanNothingOnARoad()
    {
        // The handlers are called directly with default contents; the second that passes
        // afterwards brings out errors that come later than the call.
        client.CubeChanged_NOT(new VCubeChanged());
        client.FlyDrone_NOT(new VDroneFly());
        client.TakeDroneItem_NOT(new VTakeDroneItem());
        Pass(1);

        Assert.Empty(Errors);
    }
}
