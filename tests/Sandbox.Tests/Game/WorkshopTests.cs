/*
 * Plays the workshop's operations against a sandbox with a rich prepared account and checks what
 * each costs and yields. Each test reads gold, items and table rows first, sends one request or
 * more through Game inside Step, then reads AccountData again and compares the difference with the
 * client's own tables and formulas. The last test sends nothing: it checks that the prepared
 * account holds pieces at their experience cap. The small helpers at the end pick spare equipment
 * and match broaches by category.
 */
using Tarnvale.Client.Items;

namespace Tarnvale.Sandbox.Tests;

/// <summary>The workshop's operations, played by the client's session classes against the sandbox's rules.</summary>
[Collection(nameof(OneAtATime))]
public sealed class WorkshopTests : ClientFixture
{
    const byte Weapon = (byte)EEquipPartType.eWeapon;

    /// <summary>
    /// xUnit builds the class anew for each test, so the login and hero selection run before each
    /// of them.
    /// </summary>
    public WorkshopTests()
        : base(PreparedAccount.Rich) => SetUp(LogInAndSelect);

    [Fact]
    public void UpgradesAtThePreviewedPriceAndFallsAStepUnlessProtected()
    {
        var piece = Spares(Weapon)[0];
        short ward = DictConsumeItem.GetByType((short)EConsumeItemID.ProtectUpgradeFail, 0)!.id;
        bool fell = false;
        bool heldOn = false;
        // Chance decides each attempt, so the loop runs until both kinds of failure have been
        // seen, with 200 attempts as the bound that keeps it finite.
        for (int attempt = 0; attempt < 200 && !(fell && heldOn); attempt++)
        {
            byte step = piece.m_byUpgStep;
            var row = DictEquipUpgrade.Get((byte)EquipUpgrade.NextStep(step))!;
            // The ward is used only once an unprotected failure has been seen; until then the
            // request carries -1 in its place.
            bool protect = fell;
            var before = (Gold: AccountData.GetGold(), Stones: AccountData.GetItemCount(EItemType.UpgStone));
            int wards = AccountData.GetConsumeItemCount(DictConsumeItem.Get(ward));
            Step(() => Game.OnGS_EQUIP_UPGRADE_REQ(piece.m_nUID, protect ? ward : (short)-1));
            // Looked up again by its id so that the step compared below is the one after the
            // request; `step` keeps the one before.
            piece = AccountData.GetEquip(piece.m_nUID)!;

            Assert.Equal(row.needGold, before.Gold - AccountData.GetGold());
            Assert.Equal(row.needUpgStone, before.Stones - AccountData.GetItemCount(EItemType.UpgStone));
            Assert.Equal(
                protect ? row.needProtect : 0,
                wards - AccountData.GetConsumeItemCount(DictConsumeItem.Get(ward))
            );
            // The change of step that each case permits. From step 0 without a ward only +1
            // passes, so the first attempt must succeed; from step 1 the piece ends at 0 or 2, and
            // with a ward at 1 or 2.
            int[] allowed =
                protect ? [0, 1]
                : step == 0 ? [1]
                : [-1, 1];
            Assert.Contains(piece.m_byUpgStep - step, allowed);
            fell |= piece.m_byUpgStep < step;
            heldOn |= protect && piece.m_byUpgStep == step;
        }
        Assert.True(fell && heldOn, "an upgrade failed, once without protection and once with it");
    }

    [Fact]
    public void LevelsABroachUpByThePanelsFormula()
    {
        var broaches = AccountData.GetBroachList(false);
        // The count includes the broach itself, so more than one means that another of its
        // category is there to be fed to it.
        var target = broaches.First(broach => broaches.Count(other => Same(other, broach)) > 1);
        var material = broaches.First(other => other != target && Same(other, target));
        var consumable = AccountData.GetListMaterialCastingByBroach().First(stand => Fed(stand) == target.m_byCategory);
        var kind = GemKind.Broach;
        var gem = kind.Find(target.m_nUID)!;
        // Worked out before the request, because the material broach no longer exists after it.
        int gain = kind.ExpFor(gem, kind.Find(material.m_nUID)!) + kind.ExpFor(gem, kind.OfRecord(consumable)!);
        var (pieces, consumables) = GemLevelUp.SplitMaterials([material.m_nUID, consumable.m_nUID]);
        // The price goes by the grade of each material, not by that of the target, and adds up
        // over the two.
        int price =
            kind.Cost(kind.Find(material.m_nUID)!.Grade)!.lvUpGold
            + kind.Cost(kind.OfRecord(consumable)!.Grade)!.lvUpGold;
        int gold = AccountData.GetGold();

        Step(() => Game.OnGS_BROACH_LV_UP_REQ(target.m_nUID, pieces, consumables));

        // The gain is compared with the whole experience, not with a difference, so below the cap
        // this expects a target that started with none.
        Assert.Equal(Math.Min(gain, kind.MaxExp(gem.Grade)), AccountData.GetBroach(target.m_nUID)!.m_nExp);
        Assert.Null(AccountData.GetBroach(material.m_nUID));
        Assert.Equal(price, gold - AccountData.GetGold());
    }

    [Fact]
    public void TransplantsAStepAndDecomposesForTheTablesMaterial()
    {
        var (giver, receiver) = (Spares(Weapon)[0], Spares(Weapon)[1]);
        // Relies on the first step always succeeding, as the upgrade test asserts, and on both
        // spares starting at step 0: the giver goes to 1, then the transplant leaves 0 and 1.
        Step(() => Game.OnGS_EQUIP_UPGRADE_REQ(giver.m_nUID, -1));
        Step(() => Game.OnGS_EQUIP_TRANSPLANT_REQ(receiver.m_nUID, giver.m_nUID));
        Assert.Equal(
            (0, 1),
            (AccountData.GetEquip(giver.m_nUID)!.m_byUpgStep, AccountData.GetEquip(receiver.m_nUID)!.m_byUpgStep)
        );

        var ultimate = AccountData
            .GetCurrentEquipList(false)
            .First(piece => Row(piece).eGrade == EEquipGrade.eUltimate);
        // The row and the balances are taken while the piece still exists. Gold is paid and shards
        // are gained, so the two differences below subtract in opposite directions.
        var row = Row(ultimate);
        var before = (Gold: AccountData.GetGold(), Shards: AccountData.GetItemCount(EItemType.Transcend));
        Step(() => Game.OnGS_EQUIP_DECOMPOSE_REQ(ultimate.m_nUID));
        Assert.Null(AccountData.GetEquip(ultimate.m_nUID));
        Assert.Equal(
            DictEquipGrade.GetNeedDismantleGold(row.grade, row.equipCategory),
            before.Gold - AccountData.GetGold()
        );
        Assert.Equal(
            DictEquipGrade.GetGainTranscend(row.grade, row.equipCategory),
            AccountData.GetItemCount(EItemType.Transcend) - before.Shards
        );
    }

    [Fact]
    public void ARichHeroHoldsSparesAtTheirCapForPromotionAndTranscendence()
    {
        // The cap depends on the piece's transcendence as well as its grade, so both go into the
        // lookup.
        bool Capped(VEquipInfo piece, EEquipGrade grade) =>
            Row(piece).eGrade == grade
            && piece.m_nExp >= EquipLevelUpRules.MaxExp(Row(piece).grade, piece.m_byTranscend);

        var spares = AccountData.GetCurrentEquipList(false).FindAll(piece => !piece.m_bEquip);
        Assert.True(spares.Count(piece => Capped(piece, EEquipGrade.eLegend)) >= 2, "legendary pieces to promote");
        Assert.Contains(spares, piece => Capped(piece, EEquipGrade.eUltimate) && piece.m_byTranscend == 0);
        Assert.Contains(
            AccountData.GetBroachList(false),
            broach => broach.m_nExp >= DictEquipGrade.GetBroachMaxExp(DictBroach.Get(broach.m_sID)!.grade)
        );
        Assert.Contains(
            AccountData.GetSoulStoneList(false),
            stone => stone.m_nExp >= DictEquipGrade.GetSoulStoneMaxExp(DictSoulStone.Get(stone.m_sID)!.grade)
        );
    }

    /// <summary>
    /// Only the category counts; two broaches of different grades are still the same here.
    /// </summary>
    static bool Same(VBroachInfo one, VBroachInfo other) => one.m_byCategory == other.m_byCategory;

    static byte Fed(VBroachInfo stand) => GemRules.Broach.CategoryFed(DictConsumeItem.Get(stand.m_sID)!);

    static DictEquip Row(VEquipInfo piece) => DictEquip.Get(piece.m_sID)!;

    /// <summary>
    /// Worn pieces are left out. Callers index the result directly, so the account must hold at
    /// least two unworn weapons.
    /// </summary>
    static List<VEquipInfo> Spares(byte part) =>
        AccountData.GetEquipListByPartType(part).FindAll(piece => !piece.m_bEquip);
}
