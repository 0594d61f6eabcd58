/*
 * Tries the workshop's operations on equipment, each in much the same way. A method opens its
 * operation, picks a piece from the account that meets the conditions, puts it in and checks that
 * the panel shows the right price or outcome. It then presses the button, waits for the account to
 * change and checks what was paid or gained. Composes and Promotes are also called by
 * PausedWorkshopJourney, which passes stalled to have the sandbox stop answering meanwhile.
 */
using Tarnvale.Client.Session;
using Tarnvale.Sandbox;
using Upgrade = Tarnvale.Client.Items.PageUpgrade;

namespace Tarnvale.Driver;

// The operations on equipment.
partial class WorkshopJourney
{
    const byte Legend = (byte)EEquipGrade.eLegend;
    const byte Ultimate = (byte)EEquipGrade.eUltimate;

    static void LevelsUp(Player player)
    {
        OpenOperation(player, "equipTab", "equipLevelUp");
        // An unworn piece of grade 1 without experience, so that whatever it has afterwards came
        // from the whetstone.
        var target = Find(piece => !piece.m_bEquip && Row(piece).grade == 1 && piece.m_nExp == 0);
        // The material has to be of the target's own equipment category; one without level-up data
        // gives null and is passed over.
        long whetstone = AccountData
            .GetListMaterialCastingByEquip()
            .First(stand => LevelUpMaterial.Of(stand)?.Category == Row(target).eEquipCategory)
            .m_nUID;
        player.TapItem<Upgrade>(target.m_nUID);
        player.TapItem<Upgrade>(whetstone);
        var panel = Panel<EquipLevelUp>(player);
        int gold = panel.TotalNeedLevelupGold();
        int exp = LevelUpMaterial.Find(whetstone)!.Exp;
        var before = (Gold: AccountData.GetGold(), Exp: target.m_nExp);
        ExpectShown(player, panel, Gold(gold));
        // Waits for any change of experience and leaves the exact amount to the next line, so a
        // wrong amount fails as a wrong amount and not as a wait that runs out.
        Go(player, "BtnLevelUp", () => AccountData.GetEquip(target.m_nUID)!.m_nExp != before.Exp, "equip-level-up");
        player.Expect(AccountData.GetEquip(target.m_nUID)!.m_nExp == before.Exp + exp);
        player.Expect(before.Gold - AccountData.GetGold() == gold);
    }

    /// <summary>
    /// Upgrades one piece until two things have been seen: a failure that costs a step, and then,
    /// with protection on, a failure that costs none. For example, a fall from 3 to 2 sets fell and
    /// turns protection on; a later try that stays at 2 sets held and ends the loop.
    /// </summary>
    static void UpgradesUntilAFallAndAProtectedFailure(Player player)
    {
        OpenOperation(player, "equipTab", "equipUpgrade");
        var piece = Find(piece => !piece.m_bEquip && piece.m_byUpgStep == 0 && Row(piece).grade == 2);
        player.TapItem<Upgrade>(piece.m_nUID);
        var panel = Panel<EquipUpgrade>(player);
        bool fell = false;
        bool held = false;
        // The outcome is down to chance, so the tries are capped at 60; if they run out, the check
        // after the loop fails.
        for (int attempt = 0; attempt < 60 && !held; attempt++)
        {
            byte step = AccountData.GetEquip(piece.m_nUID)!.m_byUpgStep;
            // Chance and price belong to the step being tried for, not to the one the piece has,
            // and are looked up again for each attempt.
            var row = DictEquipUpgrade.Get((byte)EquipUpgrade.NextStep(step))!;
            ExpectShown(player, panel, EquipUpgrade.Chance(row.prob));
            ExpectShown(player, panel, Gold(row.needGold));
            ExpectShown(player, panel, $"{EquipUpgrade.NextStep(step)}");
            if (fell && !Shown(panel).Any(text => text.Contains(STR.Get("UI0170"))))
                player.Expect(false, "the protection is offered");
            int gold = AccountData.GetGold();
            // A double click upgrades once.
            player.DoubleTap("BtnUpgrade");
            player.WaitFor(() => AccountData.GetGold() != gold);
            // Leaves time for a second charge to arrive before the price is checked, or a double
            // payment could be missed.
            player.Wait(0.5f);
            player.Expect(gold - AccountData.GetGold() == row.needGold, "one upgrade is paid for a double click");
            byte now = AccountData.GetEquip(piece.m_nUID)!.m_byUpgStep;
            held |= fell && now == step;
            // Only the first fall counts, as the toggle must be tapped just once. A failure at
            // step 0 has nowhere to fall, so it leaves the loop going unprotected.
            if (!fell && now < step)
            {
                fell = true;
                player.Expect(now == step - 1, "a failure falls one step");
                player.Tap("ToggleProtect");
                player.Look("equip-upgrade-protected");
            }
        }
        player.Expect(fell && held, "an upgrade fell, and a protected one held");
        // Turns off the protection that was turned on after the fall.
        player.Tap("ToggleProtect");
    }

    static void Transplants(Player player)
    {
        OpenOperation(player, "equipTab", "equipTransplant");
        // Worn pieces count as -1, below any real step, so the spare piece with the highest step
        // is chosen.
        var giver = AccountData.AllEquipList.MaxBy(piece => piece.m_bEquip ? -1 : piece.m_byUpgStep)!;
        var receiver = Find(piece => !piece.m_bEquip && piece.m_byUpgStep == 0 && piece != giver);
        // Kept as a number before the transplant, which moves the step to the receiver and leaves
        // the giver at 0.
        byte step = giver.m_byUpgStep;
        player.TapItem<Upgrade>(giver.m_nUID);
        player.TapItem<Upgrade>(receiver.m_nUID);
        ExpectShown(player, Panel<EquipTransplant>(player), $"+{step}");
        Go(
            player,
            "BtnTransplant",
            () => AccountData.GetEquip(receiver.m_nUID)!.m_byUpgStep == step,
            "equip-transplant"
        );
        player.Expect(AccountData.GetEquip(giver.m_nUID)!.m_byUpgStep == 0);
        player.BackTo<Upgrade>();
    }

    internal static void Composes(Player player, bool stalled = false)
    {
        OpenOperation(player, "equipTab", "equipCompose");
        // Needs two legendary weapons at their highest level; with fewer, the indexing below
        // throws.
        var pair = AccountData
            .AllEquipList.Where(piece =>
                Row(piece).grade == Legend && Row(piece).ePart == EEquipPartType.eWeapon && Capped(piece)
            )
            .Take(2)
            .ToList();
        player.TapItem<Upgrade>(pair[0].m_nUID);
        player.TapItem<Upgrade>(pair[1].m_nUID);
        ExpectShown(player, Panel<EquipCompose>(player), CommonUI.GetGradeName(Ultimate));
        int ultimates = AccountData.AllEquipList.Count(piece => Row(piece).grade == Ultimate);
        Go(player, "BtnCompose", () => AccountData.GetEquip(pair[0].m_nUID) is null, "equip-compose", stalled);
        // Must rise by exactly one, so a composition carried out twice would show here, which
        // matters most when the sandbox has stalled.
        player.Expect(AccountData.AllEquipList.Count(piece => Row(piece).grade == Ultimate) == ultimates + 1);
        player.BackTo<Upgrade>();
    }

    internal static void Promotes(Player player, bool stalled = false)
    {
        OpenOperation(player, "equipTab", "equipPromote");
        var ring = Find(piece =>
            Row(piece).grade == Legend && Row(piece).ePart == EEquipPartType.eRing && Capped(piece)
        );
        // Taken while the ring is still legendary, because the price goes by the grade it is
        // promoted from.
        var row = Row(ring);
        player.TapItem<Upgrade>(ring.m_nUID);
        int gold = DictEquipGrade.GetNeedEquipPromoteGold(row.grade, row.equipCategory);
        var panel = Panel<EquipPromote>(player);
        ExpectShown(player, panel, Gold(gold));
        ExpectShown(player, panel, CommonUI.GetGradeName(Ultimate));
        int before = AccountData.GetGold();
        // The ring keeps its uid through the promotion, so the wait looks for the same piece under
        // a new grade, unlike composing, where the first piece disappears.
        Go(
            player,
            "BtnPromote",
            () => Row(AccountData.GetEquip(ring.m_nUID)!).grade == Ultimate,
            "equip-promote",
            stalled
        );
        player.Expect(before - AccountData.GetGold() == gold);
        player.Expect(AccountData.GetEquip(ring.m_nUID)!.m_nExp == 0);
        player.BackTo<Upgrade>();
    }

    static void Transcends(Player player)
    {
        OpenOperation(player, "equipTab", "equipTranscend");
        var piece = Find(piece => Row(piece).grade == Ultimate && Capped(piece) && piece.m_byTranscend == 0);
        player.TapItem<Upgrade>(piece.m_nUID);
        var panel = Panel<EquipTranscend>(player);
        // The panel must show the highest level that a piece has after its first transcendence.
        ExpectShown(player, panel, $"{DictEquipGrade.GetMaxLevel(1)}");
        Go(player, "BtnTranscend", () => AccountData.GetEquip(piece.m_nUID)!.m_byTranscend == 1, "equip-transcend");
        player.BackTo<Upgrade>();
    }

    static void Decomposes(Player player)
    {
        OpenOperation(player, "equipTab", "equipDecompose");
        // Passing over capped and transcended pieces keeps this from using up what Transcends
        // needs or has just made.
        var piece = Find(piece =>
            Row(piece).grade == Ultimate && !piece.m_bEquip && piece.m_byTranscend == 0 && !Capped(piece)
        );
        var row = Row(piece);
        // Worked out beforehand, since the piece is gone afterwards and only the rise in shards is
        // left to compare.
        int gain = DictEquipGrade.GetGainTranscend(row.grade, row.equipCategory);
        player.TapItem<Upgrade>(piece.m_nUID);
        ExpectShown(player, Panel<EquipDecompose>(player), $"+{gain}");
        int shards = AccountData.GetItemCount(EItemType.Transcend);
        Go(player, "BtnDecompose", () => AccountData.GetEquip(piece.m_nUID) is null, "equip-decompose");
        player.Expect(AccountData.GetItemCount(EItemType.Transcend) - shards == gain);
        player.BackTo<Upgrade>();
    }

    /// <summary>
    /// The level is worked out from experience, grade and transcendence, and the limit from
    /// transcendence as well, so the answer has to be asked again once a piece has been
    /// transcended.
    /// </summary>
    internal static bool Capped(VEquipInfo piece) =>
        DictEquipGrade.GetEquipLevel(piece.m_nExp, Row(piece).grade, piece.m_byTranscend)
        >= DictEquipGrade.GetMaxLevel(piece.m_byTranscend);
}
