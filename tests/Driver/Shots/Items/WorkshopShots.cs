/*
 * Drives the workshop's tabs with items of the account laid on them, then the set guide and the
 * guide book. Operation builds the workshop shots around one path: it opens the page from the
 * menu, taps through to the operation's tab, clears a message box if one shows, and hands over to
 * a chooser that taps the items. The choosers find items through AccountData, WorkshopJourney or
 * ItemSteps by traits such as grade, level cap and wear, so they depend on what the prepared
 * account holds. Most only select, but ChooseStepToMove may carry out an upgrade and so change the
 * account.
 */
using Tarnvale.Client.Session;
using Tarnvale.Client.Story;

namespace Tarnvale.Driver;

/// <summary>The workshop's operations, each with a piece of the rich account's chosen.</summary>
public sealed class WorkshopShots : ShotGroup
{
    /// <summary>
    /// ChooseCapped takes the grade and then the count: 3, 2 taps two gems of grade 3, and 4, 1
    /// taps one of grade 4. The empty decompose shot passes a chooser that does nothing, so no gem
    /// is tapped.
    /// </summary>
    public override IEnumerable<Shot> Shots =>
        [
            Operation(
                "workshop-upgrade",
                "equipUpgrade",
                player => player.TapItem<PageUpgrade>(ItemSteps.WornWeapon.m_nUID)
            ),
            Operation("workshop-compose", "equipCompose", ChooseLegendaryPair),
            Operation(
                "workshop-promote",
                "equipPromote",
                player => ChoosePiece(player, EEquipGrade.eLegend, ring: true)
            ),
            Operation("workshop-transcend", "equipTranscend", player => ChoosePiece(player, EEquipGrade.eUltimate)),
            Operation("workshop-transplant", "equipTransplant", ChooseStepToMove),
            Operation("workshop-decompose", "equipDecompose", ChooseUltimate),
            Operation("workshop-broach-level-up", "broachLevelUp", FeedBroach, kind: "broachTab"),
            Operation(
                "workshop-broach-compose",
                "broachCompose",
                player => ChooseCapped(player, GemKind.Broach, 3, 2),
                kind: "broachTab"
            ),
            Operation(
                "workshop-broach-promote",
                "broachPromote",
                player => ChooseCapped(player, GemKind.Broach, 4, 1),
                kind: "broachTab"
            ),
            Operation(
                "workshop-broach-decompose",
                "broachDecompose",
                player => ChooseCapped(player, GemKind.Broach, 4, 1),
                kind: "broachTab"
            ),
            Operation("workshop-broach-decompose-empty", "broachDecompose", _ => { }, kind: "broachTab"),
            Operation("workshop-broach-option-convert", "broachOptConv", ChooseUltimateBroach, kind: "broachTab"),
            Operation("workshop-soul-stone-level-up", "soulStoneLevelUp", FeedStone, kind: "soulStoneTab"),
            Operation(
                "workshop-soul-stone-compose",
                "soulStoneCompose",
                player => ChooseCapped(player, GemKind.SoulStone, 3, 2),
                kind: "soulStoneTab"
            ),
            Operation(
                "workshop-soul-stone-promote",
                "soulStonePromote",
                player => ChooseCapped(player, GemKind.SoulStone, 4, 1),
                kind: "soulStoneTab"
            ),
            Operation(
                "workshop-soul-stone-decompose",
                "soulStoneDecompose",
                player => ChooseCapped(player, GemKind.SoulStone, 4, 1),
                kind: "soulStoneTab"
            ),
            Operation("workshop-soul-stone-option-convert", "soulStoneOptConv", ChooseMagicStone, kind: "soulStoneTab"),
            new("set-guide", ShowSetGuide),
            new("guide-book", ShowGuideBook),
            new("guide-book-broaches", ShowGuideBookBroaches),
        ];

    public override void Enter(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Rich, hero: 2);
        player.ReachGame();
    }

    /// <summary>
    /// Each shot starts by opening a page from the menu, so the pages left by the last one are
    /// closed down to the battle page first.
    /// </summary>
    public override void Return(Player player)
    {
        player.BackTo<PageBattle>();
        player.Wait(1);
    }

    /// <summary>
    /// Equipment operations pass no kind and tap their tab as soon as the page opens; broaches and
    /// soul stones need their kind's tab tapped first, which brings up the operation tabs below it.
    /// </summary>
    static Shot Operation(string name, string tab, Action<Player> choose, string? kind = null) =>
        new(
            name,
            player =>
            {
                player.OpenFromMenu(EContentsType.eLaboratory);
                if (kind is not null)
                    player.Tap(kind);
                player.Tap(tab);
                player.Wait(0.5f);
                // The box need not appear, so it is looked for instead of awaited. The half second
                // before gives it time to open, and it must be gone before choose taps the items.
                if (player.Sees("PageMsgBox/@TEXT_CONFIRM"))
                    player.Tap("PageMsgBox/@TEXT_CONFIRM");
                choose(player);
                player.Wait(1.5f);
            }
        );

    static void ChooseLegendaryPair(Player player)
    {
        // Compose takes two pieces, both legendary weapons at their cap. With fewer matches the
        // loop taps fewer and raises no error of its own.
        foreach (
            var piece in AccountData
                .AllEquipList.Where(piece =>
                    WorkshopJourney.Row(piece).eGrade == EEquipGrade.eLegend
                    && WorkshopJourney.Row(piece).ePart == EEquipPartType.eWeapon
                    && WorkshopJourney.Capped(piece)
                )
                .Take(2)
        )
            player.TapItem<PageUpgrade>(piece.m_nUID);
    }

    /// <summary>
    /// The ring flag must match exactly, so leaving it out excludes rings: promote picks a capped
    /// legendary ring, transcend a capped ultimate piece that is no ring.
    /// </summary>
    static void ChoosePiece(Player player, EEquipGrade grade, bool ring = false) =>
        player.TapItem<PageUpgrade>(
            WorkshopJourney
                .Find(piece =>
                    WorkshopJourney.Row(piece).eGrade == grade && piece.isRing == ring && WorkshopJourney.Capped(piece)
                )
                .m_nUID
        );

    /// <summary>Gives an unworn piece a step first, since the rich account's pieces have none to move.</summary>
    static void ChooseStepToMove(Player player)
    {
        // Worn pieces count as -1, so a worn one at step 7 still loses to an unworn one at step 0.
        var giver = AccountData.AllEquipList.MaxBy(piece => piece.m_bEquip ? -1 : piece.m_byUpgStep)!;
        if (giver.m_byUpgStep == 0)
        {
            // The transplant tab is open at this point, so the upgrade needs a detour to its own
            // tab and a tap back afterwards.
            player.Tap("equipUpgrade");
            player.TapItem<PageUpgrade>(giver.m_nUID);
            player.Tap("BtnUpgrade");
            // The piece is looked up again by its id at each check, so the wait does not rest on
            // giver itself being updated.
            player.WaitFor(() => AccountData.GetEquip(giver.m_nUID)!.m_byUpgStep > 0);
            player.Tap("equipTransplant");
        }
        player.TapItem<PageUpgrade>(giver.m_nUID);
        // The receiver is an unworn piece without steps. Comparing with giver keeps the two apart
        // even if that object still reads step 0.
        player.TapItem<PageUpgrade>(
            WorkshopJourney.Find(piece => !piece.m_bEquip && piece.m_byUpgStep == 0 && piece != giver).m_nUID
        );
    }

    /// <summary>Loose gems of a grade at their level cap, as many as the operation takes.</summary>
    static void ChooseCapped(Player player, GemKind kind, byte grade, int count)
    {
        foreach (
            var gem in WorkshopJourney
                .Gems(kind)
                .Where(gem => WorkshopJourney.IsLoose(kind, gem) && kind.IsCapped(gem) && gem.Grade == grade)
                .Take(count)
        )
            player.TapItem<PageUpgrade>(gem.Uid);
    }

    /// <summary>
    /// First throws when no ultimate piece is found, so the shot fails instead of showing an empty
    /// tab.
    /// </summary>
    static void ChooseUltimate(Player player) =>
        player.TapItem<PageUpgrade>(
            AccountData
                .GetCurrentEquipList(false)
                .First(piece => DictEquip.Get(piece.m_sID)!.eGrade == EEquipGrade.eUltimate)
                .m_nUID
        );

    /// <summary>A broach that can still grow, fed two others; one at its highest level would be refused as the target.</summary>
    static void FeedBroach(Player player)
    {
        var growing = WorkshopJourney
            .Gems(GemKind.Broach)
            .Where(gem => WorkshopJourney.IsLoose(GemKind.Broach, gem) && !GemKind.Broach.IsCapped(gem))
            .ToList();
        // The first tap sets the target, taken from the end of the list, while the two spares come
        // from its front. The list needs three or more broaches for them to stay apart: with two,
        // the second spare would be the target.
        player.TapItem<PageUpgrade>(growing[^1].Uid);
        foreach (var spare in growing.Take(2))
            player.TapItem<PageUpgrade>(spare.Uid);
        player.WaitFor(Target.Saying(STR.Get("UI0165", 2, 5)));
    }

    static void FeedStone(Player player)
    {
        // The stone to grow is tapped first and then left out of the spares, which must be of the
        // weapon category too.
        var stone = ItemSteps.SpareStone(ESoulStoneCategory.eWEAPON);
        player.TapItem<PageUpgrade>(stone.m_nUID);
        foreach (
            var spare in AccountData
                .GetSoulStoneList(false)
                .Where(other =>
                    other != stone && DictSoulStone.Get(other.m_sID)!.category == (byte)ESoulStoneCategory.eWEAPON
                )
                .Take(2)
        )
            player.TapItem<PageUpgrade>(spare.m_nUID);
    }

    static void ChooseUltimateBroach(Player player) =>
        player.TapItem<PageUpgrade>(
            AccountData.GetListAllBroach.First(broach => DictBroach.Get(broach.m_sID)!.grade > 5).m_nUID
        );

    /// <summary>
    /// Last goes by the list's order, not by grade: a stone of grade 2 at the end is chosen over a
    /// higher one before it.
    /// </summary>
    static void ChooseMagicStone(Player player) =>
        player.TapItem<PageUpgrade>(
            AccountData.GetSoulStoneAllList.Last(stone => DictSoulStone.Get(stone.m_sID)!.grade >= 2).m_nUID
        );

    static void ShowSetGuide(Player player)
    {
        player.OpenFromMenu(EContentsType.eSetGuide);
        var page = player.WaitFor<PageSetGuide>();
        player.Tap(page.GetComponentsInChildren<SetGuideElt>()[0]);
        player.Wait(1.5f);
    }

    static void ShowGuideBook(Player player)
    {
        player.OpenFromMenu(EContentsType.eSetGuide);
        player.Tap("BtnGuideBook");
        player.WaitFor<PageGuide>();
        player.Wait(0.5f);
        // Index 2 is the third slot in the page's hierarchy, so the page must hold at least three.
        player.Tap(player.WaitFor<PageGuide>().GetComponentsInChildren<UIEquipSlot>()[2]);
        player.Tap("BtnLevelUp");
        player.Tap("BtnLevelUp");
        player.Wait(1.5f);
    }

    static void ShowGuideBookBroaches(Player player)
    {
        player.OpenFromMenu(EContentsType.eSetGuide);
        player.Tap("BtnGuideBook");
        player.Tap("Tab3");
        // Gives the tab time to change before its broach slots are collected; the fifth of them is
        // tapped.
        player.Wait(0.5f);
        player.Tap(player.WaitFor<PageGuide>().GetComponentsInChildren<UIBroachSlot>()[4]);
        player.Wait(1.5f);
    }
}
