/*
 * Buys one hero slot in the first sitting and checks in the second that it was kept. The welcome
 * mail is received over a separate connection before the player logs in, so the login already
 * finds its contents. BuysASlot then fills every slot, and StillHasIt relies on that full list.
 */
using Kestrano;
using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The welcome mail's charter buys a further hero slot, which is still there after a restart.</summary>
sealed class HeroSlotsJourney : Journey
{
    /// <summary>
    /// Slots beyond the default number: 0 before the purchase and 1 after it.
    /// </summary>
    static int Bought => AccountData.CharSlotCnt - DictStatic.defaultCharSlotCnt;

    public override Action<Player>[] Sittings => [BuysASlot, StillHasIt];

    static void BuysASlot(Player player)
    {
        player.ReachTitle();
        TakesTheWelcomeMailElsewhere(player);
        player.LogIn();
        player.Tap("EltLock");
        player.Tap("@TEXT_YES");
        player.WaitFor(() => Bought == 1);
        player.Wait(1.3f);
        player.Picture("slot-opened");
        // Ids count up from 3, one for each new hero, until no slot is empty.
        for (int id = 3; AccountData.hasUnits.Count < AccountData.CharSlotCnt; id++)
        {
            player.Tap("EltAdd");
            player.CreateHero(id);
        }
    }

    /// <summary>A new hero is far from the nearest mail box.</summary>
    static void TakesTheWelcomeMailElsewhere(Player player)
    {
        // Joins under the player's own guest id, so the request acts on the same account, and
        // disconnects on return, before LogIn.
        using var self = new ScriptedPlayer(player.Sandbox.Options.Ports, SocialManager.GuestID).Join();
        self.Game.Ask(EEventID.eGS_POST_RECEIPT_ALL_REQ, body => body.Put(true));
    }

    static void StillHasIt(Player player)
    {
        player.ReachHeroStage();
        player.Expect(Bought == 1 && AccountData.hasUnits.Count == AccountData.CharSlotCnt);
        player.Press(Key.Space);
        player.WaitFor(
            Target.Saying(STR.Get("UI0054", DictUnit.Get(Page.Obj<PageSelectCharacter>()!.selectedUnitID)!.name))
        );
        player.Tap("PageMsgBox/@TEXT_CONFIRM");
        player.Tap("EltLock");
        player.WaitFor(Target.Saying("You need more"));
    }
}
