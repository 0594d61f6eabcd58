/*
 * Drives broaches or soul stones through the five gem operations of the workshop by taps, and
 * compares the account afterwards with the figures in the kind's cost row. GrowsGems turns the tab
 * into a GemKind and runs the steps in order; each opens its operation, picks gems from the
 * account and waits for the answer through Go. The steps share one account, so a gem used up by
 * one is gone for the next.
 */
using Tarnvale.Client.Session;
using Upgrade = Tarnvale.Client.Items.PageUpgrade;

namespace Tarnvale.Driver;

partial class WorkshopJourney
{
    /// <summary>
    /// A tab other than eBroach counts as soul stones. Decomposing has to precede converting, which
    /// spends the powder it yields.
    /// </summary>
    static void GrowsGems(Player player, Upgrade.EUpgradeInvenType tab, string prefix)
    {
        var kind = tab == Upgrade.EUpgradeInvenType.eBroach ? GemKind.Broach : GemKind.SoulStone;
        LevelsUpAGem(player, kind, prefix);
        ComposesGems(player, kind, prefix);
        PromotesAGem(player, kind, prefix);
        DecomposesAGem(player, kind, prefix);
        ConvertsOptions(player, kind, prefix);
    }

    /// <summary>
    /// Builds a new list from the account at each call, so counts taken before and after a request
    /// can differ. The Cast gives both branches one element type, and OfType drops the records for
    /// which OfRecord returns null.
    /// </summary>
    internal static List<Gem> Gems(GemKind kind) =>
        [
            .. (
                kind == GemKind.Broach
                    ? AccountData.GetListAllBroach.Cast<VItemUIDInfo>()
                    : AccountData.GetSoulStoneAllList
            )
                .Select(kind.OfRecord)
                .OfType<Gem>(),
        ];

    internal static bool IsLoose(GemKind kind, Gem gem) => !kind.IsWorn(gem.Record);

    static void LevelsUpAGem(Player player, GemKind kind, string prefix)
    {
        OpenOperation(player, $"{prefix}Tab", $"{prefix}LevelUp");
        var loose = Gems(kind).Where(gem => IsLoose(kind, gem) && !kind.IsCapped(gem)).ToList();
        var target = loose.First(gem => gem.Grade == 2);
        var material = loose.First(gem => gem != target && gem.Category == target.Category && gem.Grade == 1);
        player.TapItem<Upgrade>(target.Uid);
        player.TapItem<Upgrade>(material.Uid);
        int gain = kind.ExpFor(target, material);
        int price = kind.Cost(material.Grade)!.lvUpGold;
        ExpectShown(player, player.WaitFor<Upgrade>().GetComponentInChildren<GemLevelUp>()!, Gold(price));
        int gold = AccountData.GetGold();
        Go(player, "BtnLevelUp", () => kind.Find(target.Uid)!.Exp != target.Exp, $"{prefix}-level-up");
        // Experience beyond the grade's maximum is lost: with 90 of 100 and a gain of 30 the gem
        // ends at 100, not 120.
        player.Expect(kind.Find(target.Uid)!.Exp == Math.Min(target.Exp + gain, kind.MaxExp(target.Grade)));
        player.Expect(gold - AccountData.GetGold() == price);
        player.Expect(kind.Find(material.Uid) is null);
    }

    static void ComposesGems(Player player, GemKind kind, string prefix)
    {
        OpenOperation(player, $"{prefix}Tab", $"{prefix}Compose");
        // Composing uses up two capped gems of grade 3 for one of grade 4; with fewer than two
        // loose ones, pair[1] throws.
        var pair = Gems(kind).Where(gem => IsLoose(kind, gem) && kind.IsCapped(gem) && gem.Grade == 3).Take(2).ToList();
        player.TapItem<Upgrade>(pair[0].Uid);
        player.TapItem<Upgrade>(pair[1].Uid);
        var panel = player.WaitFor<Upgrade>().GetComponentInChildren<GemCompose>()!;
        ExpectShown(player, panel, CommonUI.GetGradeName(4));
        ExpectShown(player, panel, Gold(kind.Cost(3)!.composeGold));
        int fours = Gems(kind).Count(gem => gem.Grade == 4);
        Go(player, "BtnCompose", () => kind.Find(pair[0].Uid) is null, $"{prefix}-compose");
        player.Expect(Gems(kind).Count(gem => gem.Grade == 4) == fours + 1);
        player.BackTo<Upgrade>();
    }

    static void PromotesAGem(Player player, GemKind kind, string prefix)
    {
        OpenOperation(player, $"{prefix}Tab", $"{prefix}Promote");
        var gem = Gems(kind).First(gem => IsLoose(kind, gem) && kind.IsCapped(gem) && gem.Grade == 4);
        player.TapItem<Upgrade>(gem.Uid);
        var panel = player.WaitFor<Upgrade>().GetComponentInChildren<GemPromote>()!;
        ExpectShown(player, panel, Gold(kind.Cost(4)!.promoteGold));
        ExpectShown(player, panel, CommonUI.GetGradeName(5));
        int gold = AccountData.GetGold();
        // The gem keeps its Uid through the promotion, so the same lookup finds it at grade 5. The
        // price is in the row of grade 4, the one it leaves.
        Go(player, "BtnPromote", () => kind.Find(gem.Uid)!.Grade == 5, $"{prefix}-promote");
        player.Expect(gold - AccountData.GetGold() == kind.Cost(4)!.promoteGold);
        player.BackTo<Upgrade>();
    }

    static void DecomposesAGem(Player player, GemKind kind, string prefix)
    {
        OpenOperation(player, $"{prefix}Tab", $"{prefix}Decompose");
        var gem = Gems(kind)
            .Where(gem => IsLoose(kind, gem) && gem.Exp >= kind.MaxExp(gem.Grade))
            .MaxBy(gem => gem.Grade)!;
        int gain = kind.Cost(gem.Grade)!.gainOptionChangeMat;
        player.TapItem<Upgrade>(gem.Uid);
        ExpectShown(player, player.WaitFor<Upgrade>().GetComponentInChildren<GemDecompose>()!, $"+{gain}");
        int powder = AccountData.GetItemCount(kind.Powder);
        Go(player, "BtnDecompose", () => kind.Find(gem.Uid) is null, $"{prefix}-decompose");
        player.Expect(AccountData.GetItemCount(kind.Powder) - powder == gain);
        player.BackTo<Upgrade>();
    }

    static void ConvertsOptions(Player player, GemKind kind, string prefix)
    {
        OpenOperation(player, $"{prefix}Tab", $"{prefix}OptConv");
        bool isBroach = kind == GemKind.Broach;
        // A broach is chosen by grade alone, worn or not, while a soul stone must also be loose.
        // Last takes the one furthest down the list.
        var gem = Gems(kind).Last(gem => isBroach ? gem.Grade > Legend : gem.Grade >= 2 && IsLoose(kind, gem));
        player.TapItem<Upgrade>(gem.Uid);
        int need = kind.Cost(gem.Grade)!.needOptionChangeMat;
        int powder = AccountData.GetItemCount(kind.Powder);
        player.Expect(powder >= need, "the decomposition paid for a conversion");
        if (isBroach)
            Go(player, "BtnConvert", () => AccountData.GetItemCount(kind.Powder) == powder - need, $"{prefix}-convert");
        else
        {
            var stone = (VSoulStoneInfo)gem.Record;
            // Copied into a list of its own, so that a later change to the record's list can't
            // alter what the draw is compared with.
            List<short> before = [.. stone.m_listRandEffID];
            // Drawing spends the powder at once, but the stone keeps its old options until BtnKeep
            // is tapped.
            Go(player, "BtnDraw", () => AccountData.GetItemCount(kind.Powder) == powder - need, $"{prefix}-draw");
            player.Expect(
                AccountData.GetSoulStone(gem.Uid)!.m_listRandEffID.SequenceEqual(before),
                "a draw waits to be kept"
            );
            player.Look($"{prefix}-drawn");
            player.Tap("BtnKeep");
            player.WaitFor(() => !AccountData.GetSoulStone(gem.Uid)!.m_listRandEffID.SequenceEqual(before));
            player.Wait(0.5f);
        }
        player.BackTo<Upgrade>();
    }
}
