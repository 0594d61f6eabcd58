/*
 * Checks equipment, consumable and reward slots one at a time, without a list around them. Each
 * test places a slot from a small template, gives it an item through Initialize, then applies a
 * tap, a filter or a refresh and reads the texts and the active state that result. Equipment
 * levels are set relative to DictStatic.equipMaxLv, so the cases follow the game's own cap.
 */
using static Tarnvale.Core.Foundation.EEquipPartType;
using static Tarnvale.Driver.SampleItems;
using Kind = Tarnvale.Client.Items.UIEquipSlot.EActivateType;

namespace Tarnvale.Client.Tests;

public sealed class SlotTests : ItemTest
{
    [Fact]
    public void IsAButtonWithACallbackAndExplainsItselfWithout()
    {
        var slot = Place<UIEquipSlot>("<EquipSlot />");
        // Level 999 lies above the cap, and the slot must show the cap instead.
        var sword = Piece(eWeapon, grade: 3, level: 999, upgrade: 3, wornAt: 1);
        List<long> taps = [];
        slot.Initialize(sword, taps.Add);
        slot.SetInfo();
        Tap(slot);
        Assert.Equal(Uids(sword), taps);
        Assert.Null(SceneObject.FindOfType<ToolTip>());
        Assert.Equal(($"{DictStatic.equipMaxLv}", "+3"), (slot.textLv!.Value, slot.textUpgrade!.Value));

        // Init empties the slot: the UID falls back to -1, the button goes dead and no text
        // remains.
        slot.Init();
        Assert.Equal((-1, false, false), (slot.UID(), slot.btn!.Enabled, slot.objOn!.ActiveSelf));
        Assert.Empty(TextsOf(slot));

        // With no callback to run, the same tap opens the tooltip that it did not open before.
        slot.Initialize(sword, null);
        Tap(slot);
        Assert.NotNull(SceneObject.FindOfType<ToolTip>());
    }

    [Theory]
    [InlineData(5, true, Kind.eCompose, true)]
    [InlineData(5, false, Kind.eCompose, false)]
    [InlineData(6, true, Kind.eCompose, false)]
    [InlineData(6, true, Kind.eTranscend, true)]
    [InlineData(5, true, Kind.eTranscend, false)]
    [InlineData(6, false, Kind.eDecompose, true)]
    [InlineData(6, true, Kind.ePromote, true)]
    [InlineData(7, true, Kind.ePromote, false)]
    [InlineData(1, false, Kind.eArmor, false)]
    public void ShowsOnlyPiecesThatAnOperationTakes(int grade, bool atCap, Kind kind, bool shown)
    {
        var slot = Place<UIEquipSlot>("<EquipSlot />");
        // Being short of the cap means exactly one level below it, the nearest level that must
        // fail.
        slot.Initialize(Piece(eWeapon, grade, level: DictStatic.equipMaxLv - (atCap ? 0 : 1)), null);
        slot.ActivateType((int)kind, false);
        Assert.Equal(shown, slot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARefreshKeepsTheCategoryThatMustHold()
    {
        var slot = Place<UIEquipSlot>("<EquipSlot />");
        var ring = Piece(eRing, grade: 2);
        slot.Initialize(ring, null);
        slot.ActivateType((int)Kind.eWeapon, must: true);
        slot.ActivateType((int)Kind.eLevelUp, must: false);
        ring.m_byUpgStep = 2;
        // The step is written straight into the item, so the slot learns of it only from this
        // broadcast. It must renew its text yet stay hidden, since a ring is no weapon.
        BroadCaster.OnRefreshEquipSlot(ring.m_nUID);
        Assert.Equal(("+2", false), (slot.textUpgrade!.Value, slot.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AConsumableAnswersInTheKindsOfTheItemsThatItFeeds()
    {
        var slot = Place<UIConsumeSlot>("<ConsumeSlot />");
        slot.Initialize(Stack(EConsumeItemID.BroachExpDef, 2), null);
        Assert.Equal([0, 2, 4], Enumerable.Range(0, 7).Where(kind => ShowsAfter(() => slot.ActivateType(kind, false))));
        Assert.Equal(
            [2],
            Enumerable
                .Range(1, 3)
                .Where(category => ShowsAfter(() => slot.CompareActivateType(Broach(category, 1).m_nUID, 0)))
        );

        // The filters run in turn on one slot, so a filter that matches must also bring back a
        // slot that the one before it hid.
        bool ShowsAfter(Action filter)
        {
            filter();
            return slot.SceneObject.ActiveSelf;
        }
    }

    [Fact]
    public void APlaceholderBecomesARewardThatShowsTheGain()
    {
        // The tiles on both sides make index 1 meaningful: a reward appended at the end of the row
        // would get another index.
        var place = Place<SwapSlot>("""<Row><Tile /><SlotPlace name="Prize" size="60" /><Tile /></Row>""");
        // A type without a slot of its own gives null and leaves the placeholder usable for the
        // next swap.
        Assert.Null(place.Swap(SwapSlot.GetSlotType(EItemType.MoneyMax)));
        var slot = (RewardSlot)place.Swap(SwapSlot.GetSlotType(EItemType.Gold))!;
        Assert.Equal(
            ("Prize", 1, 60, true),
            (slot.Name, slot.Transform.SiblingIndex, slot.UIRect.Width, place.IsDestroyed)
        );

        // The text is the gain, 1500 - 500 = 1000, not the new total.
        slot.Initialize(new VItemInfo((byte)EItemType.Gold, -1, 1500) { m_nPrevValue = 500 }, null);
        Assert.Equal(["1000"], TextsOf(slot));
        slot.Initialize(new VItemInfo((byte)EItemType.Gold, -1, 1), null);
        Assert.Empty(TextsOf(slot));
    }
}
