/*
 * Photographs the equipment, workshop, skill and level pages in a running game with a prepared
 * account. Each entry in Shots passes a show method to Settled, which runs it and then lets the
 * page come to rest. The show methods drive the interface by taps from the battle page, and some
 * build on others: ShowMoreStats starts with ShowStats, and HearWorkshopLesson with FeedWeapon.
 * They leave their pages open, and Return goes back to the battle page.
 */
using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Items;
using Tarnvale.Client.Session;
using Tarnvale.Client.Story;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The pages on which a hero is equipped and grows, in the town.</summary>
public sealed class GrowthShots : ShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [
            Settled("growth-ring", player => player.OpenInventory("TabEquip")),
            Settled("growth-costumes", player => player.OpenInventory("TabCostume")),
            Settled("growth-broaches", player => player.OpenInventory("TabBroach")),
            Settled("growth-stats", ShowStats),
            Settled("growth-more-stats", ShowMoreStats),
            Settled("growth-workshop", player => player.OpenFromMenu(EContentsType.eLaboratory)),
            Settled("growth-categories", ShowCategories),
            Settled("growth-level-up-piece", FeedWeapon),
            Settled("growth-auto-fill", AutoFill),
            Settled("growth-workshop-lesson", HearWorkshopLesson),
            Settled("growth-sockets", ShowSockets),
            Settled("growth-skills", player => player.OpenFromMenu(EContentsType.eSkill)),
            Settled("growth-passive-skills", ShowPassiveSkills),
            Settled("growth-my-info", player => player.OpenFromMenu(EContentsType.eMyInfo)),
            Settled("growth-new-level", ShowNewLevel),
        ];

    public override void Enter(Player player)
    {
        // The account is prepared before the game is reached. The shots count on it for a worn
        // weapon, spare weapons and a spare weapon stone.
        player.Sandbox.Prepare(PreparedAccount.Rich, hero: 2);
        player.ReachGame();
    }

    public override void Return(Player player)
    {
        // Closes whatever pages are open, because the show methods begin with the inventory or the
        // menu, which are opened from the town.
        player.BackTo<PageBattle>();
        player.Wait(1);
    }

    /// <summary>
    /// The wait of 1.5 seconds comes after the last tap, so that a page's opening movement is over
    /// by the end of the shot.
    /// </summary>
    static Shot Settled(string name, Action<Player> show) =>
        new(
            name,
            player =>
            {
                show(player);
                player.Wait(1.5f);
            }
        );

    static void ShowStats(Player player)
    {
        player.OpenInventory("TabEquip");
        player.Tap("BtnDetail");
    }

    static void ShowMoreStats(Player player)
    {
        ShowStats(player);
        player.Tap("BtnMoreStats");
    }

    static void ShowCategories(Player player)
    {
        player.OpenFromMenu(EContentsType.eLaboratory);
        player.Tap("equipFilter/Header");
        player.Tap("category2");
        // Gives the choice of category a second to take effect before the header is pressed again.
        player.Wait(1);
        player.Tap("equipFilter/Header");
    }

    static void FeedWeapon(Player player)
    {
        player.OpenFromMenu(EContentsType.eLaboratory);
        player.TapItem<PageUpgrade>(ItemSteps.WornWeapon.m_nUID);
        // The worn weapon is tapped first, as the piece to be raised, and the spares after it as
        // its material. Of five weapons listed, the third to fifth go in; of two, both do.
        // TakeLast reads the list to its end before the first tap, so the taps cannot disturb the
        // reading.
        foreach (
            var spare in AccountData
                .GetCurrentEquipList(false)
                .Where(piece => piece.m_ePartType == EEquipPartType.eWeapon)
                .TakeLast(3)
        )
            player.TapItem<PageUpgrade>(spare.m_nUID);
    }

    /// <summary>The plain whetstones go in first, with the default options.</summary>
    static void AutoFill(Player player)
    {
        player.OpenFromMenu(EContentsType.eLaboratory);
        player.TapItem<PageUpgrade>(ItemSteps.WornWeapon.m_nUID);
        player.Tap("BtnAutoRegister");
    }

    /// <summary>The workshop lesson's words after the first level up, in the corner, clear of the workshop's buttons.</summary>
    static void HearWorkshopLesson(Player player)
    {
        FeedWeapon(player);
        var talks = DictTutorial.Get(TutorialType.Account.WeaponLevelup)!;
        // The list is static and may hold earlier talk. It is emptied and refilled before PageTalk
        // opens, so that the page has just this one scenario.
        PageTalk.scenarioes.Clear();
        // Index 1 picks the second Talk row; rows with other actions are not counted, and fewer
        // than two Talk rows would throw.
        PageTalk.scenarioes.Add(new(talks.Where(row => row.action == DictTutorial.Action.Talk).ElementAt(1)));
        PageMgr.Add<PageTalk>();
        player.ReadTalk();
    }

    static void ShowSockets(Player player)
    {
        player.OpenInventory("TabEquip");
        player.Tap("WornWeapon");
        player.Tap("@ITEM_MANAGE_STONES");
        player.TapItem<PageSoulStone>(ItemSteps.SpareStone(ESoulStoneCategory.eWEAPON).m_nUID);
        player.Tap("@ITEM_EQUIP");
        // The shot must not end while the detail page still covers the sockets.
        player.WaitForGone<PageItemDetail>();
    }

    static void ShowPassiveSkills(Player player)
    {
        player.OpenFromMenu(EContentsType.eSkill);
        player.Tap("TabPassive");
    }

    static void ShowNewLevel(Player player)
    {
        (AccountData.prevLv, AccountData.curLv) = (29, 30);
        // No level is really gained: the page finds 29 and 30 in the two static fields, which
        // therefore have to be set before it opens.
        PageMgr.Add<PageLevelUp>();
    }
}
