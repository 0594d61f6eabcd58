/*
 * Drives the client's session classes with a rich account through wearing, levelling, selling and
 * dungeon requests, and checks the client's AccountData after them. The constructor logs in and
 * selects a hero, and as xUnit builds a new instance for each test, each starts from there. The
 * helpers at the end pick an unworn piece, phrase a wish to wear one, and look up a consumable's
 * id. They read the client's present state, so the same call may give another piece after a
 * request.
 */
namespace Tarnvale.Sandbox.Tests;

/// <summary>What a rich player does with gear, played by the client's session classes.</summary>
[Collection(nameof(OneAtATime))]
public sealed class GearTests : ClientFixture
{
    const byte Ring = (byte)EEquipPartType.eRing;
    const byte Weapon = (byte)EEquipPartType.eWeapon;

    public GearTests()
        : base(PreparedAccount.Rich) => SetUp(LogInAndSelect);

    [Fact]
    public void WearsAndTakesOffEveryKindOfThing()
    {
        long ring = Spare(Ring).m_nUID;
        Step(() => Game.OnGS_EQUIP_ON_REQ(Ring, ring, 2));
        // The request names index 2 of the ring type, and the ring is then found under part Ring +
        // 1.
        Assert.Equal(ring, AccountData.GetCurrentEquipmentByPart(Ring + 1)?.m_nUID);
        // The first ring is worn by now, so Spare picks a different one here, and the first can
        // still be taken off below.
        Step(() => Game.OnGS_EQUIP_AUTO_ON_REQ([Wish(Weapon, 0), Wish(Ring, 1)]));
        Step(() => Game.OnGS_EQUIP_OFF_REQ(Ring, ring));

        var broaches = AccountData.GetBroachList(bEquip: false);
        Step(() => Game.OnGS_BROACH_ON_REQ(broaches[0].m_nUID, -1));
        Step(() => Game.OnGS_BROACH_ON_REQ(broaches[1].m_nUID, broaches[0].m_nUID));
        Step(() => Game.OnGS_BROACH_OFF_REQ(broaches[1].m_nUID));

        var costume = AccountData.GetCostumeList(dress: false)[0];
        var formerlyWorn = AccountData.GetCostumeList(dress: true);
        Step(() => Game.OnGS_COSTUME_ON_REQ(costume.m_nUID));
        // The list was fetched before the request and is read after it, so this relies on the
        // session updating those same objects.
        Assert.Contains(formerlyWorn, piece => !piece.m_bEquip);
        Step(() => Game.OnGS_COSTUME_OFF_REQ(costume.m_nUID));
    }

    [Fact]
    public void LevelsUpAtThePreviewedPriceAndKeepsTheMaterialsStone()
    {
        var (target, material) = (AccountData.GetCurrentEquipmentByPart(Weapon)!, Spare(Weapon));
        var stone = AccountData.GetSoulStoneAllList.First(held =>
            DictSoulStone.Get(held.m_sID)!.category == (byte)ESoulStoneCategory.eWEAPON
        );
        Step(() => Game.OnGS_EQUIP_SOCKET_EXTEND_REQ(target.m_nUID, Consumable(EConsumeItemID.SoulStoneSocketExtend)));
        Step(() => Game.OnGS_SOULSTONE_ON_REQ(target.m_nUID, stone.m_nUID));
        // The stone must leave the target before it goes into the material, which the level-up
        // then uses up.
        Step(() => Game.OnGS_SOULSTONE_OFF_REQ(target.m_nUID, stone.m_nUID));
        Step(() => Game.OnGS_SOULSTONE_ON_REQ(material.m_nUID, stone.m_nUID));

        int gold = AccountData.GetGold();
        Step(() =>
            Game.OnGS_EQUIP_LV_UP_REQ(
                target.m_nUID,
                [material.m_nUID],
                new() { [Consumable(EConsumeItemID.WeaponExp)] = 2 }
            )
        );

        // A normal piece, and two whetstones of the normal grade too.
        var normal = DictEquipGrade.Get(1)!;
        // With a gainExp of 100 and a rate of 2 this is 100 + 2 * 100 * 2 = 500. It is compared
        // with the target's whole experience, so the target must start at zero.
        Assert.Equal(normal.gainExp + 2 * normal.gainExp * DictStatic.EXPItemExpIncRate, target.m_nExp);
        // One piece and two whetstones make three materials, each charged at the same price.
        Assert.Equal(3 * normal.equipGradeMat[1].lvUpGold, gold - AccountData.GetGold());
        Assert.False(AccountData.GetSoulStone(stone.m_nUID)!.m_bOn);
    }

    [Fact]
    public void SpendsAndGainsThroughSkillsBoxesSalesMailAndElites()
    {
        const short Elite = 1001;
        short skill = DictUnit.Get(AccountData.currentUnitID)!.skillIds[0];
        Step(() => Game.OnGS_UNIT_SKILL_LV_UP_REQ(skill));
        Assert.Equal(2, AccountData.GetSkillLv(skill));

        // Each stack is opened whole, its m_nValue being sent as the count, so none is left
        // afterwards.
        foreach (var box in AccountData.GetConsumeItemList(EConsumeItemID.RandomBox))
            Step(() => Game.OnGS_CONSUME_RANDBOX_ITEM_USE_REQ(box.m_sID, box.m_nValue));
        Assert.Empty(AccountData.GetConsumeItemList(EConsumeItemID.RandomBox));
        Step(() => Game.OnGS_CONSUME_ITEM_SELL_REQ(Consumable(EConsumeItemID.ArmorExp), 3));
        Step(() => Game.OnGS_SHOP_ITEM_SELL_REQ([], new() { [(byte)EItemType.Equip] = [Spare(Ring).m_nUID] }));
        Step(Game.OnGS_MALEK_SPECIAL_SHOT_REQ);
        Step(() => Game.OnGS_POST_RECEIPT_ALL_REQ(false));
        // Read after the mail is collected, so that points from letters are not counted as the
        // friends' gift.
        int friendPoints = AccountData.GetItemCount(EItemType.FriendPoint);
        Step(Game.OnGS_FRIEND_GIFT_RECEIVE_ALL_REQ);
        Assert.Equal(friendPoints + DictStatic.friendGiftReceivePoint, AccountData.GetItemCount(EItemType.FriendPoint));
        Step(Game.OnGS_ATTEND_RESET_REQ);

        Step(() => Game.OnGS_ELITE_DUN_START_REQ(Elite));
        Step(() => Game.OnGS_ELITE_DUN_FINISH_REQ(Elite, 3, true, 60, [], 0));
        Step(() => Game.OnGS_ELITE_DUN_SWEEP_REQ(Elite, []));
    }

    /// <summary>
    /// Throws when no unworn piece of that part is held, so the prepared account must own one.
    /// </summary>
    static VEquipInfo Spare(byte part) => AccountData.GetEquipListByPartType(part).First(piece => !piece.m_bEquip);

    static VEquipAutoOnInput Wish(byte part, byte index) =>
        new()
        {
            m_byType = part,
            m_nEquipUID = Spare(part).m_nUID,
            m_byIdx = index,
        };

    static short Consumable(EConsumeItemID kind) => DictConsumeItem.GetByType((short)kind, 0)!.id;
}
