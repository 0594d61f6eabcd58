/*
 * Starts an elite series twice and breaks it off at two different points: inside the first fight,
 * and on the banner before any run. After each it waits long enough for a further run to show
 * itself, then checks that none did and that the town behaves as a town. The town check is
 * repeated after a visit to the shop, since closing a page must not bring the fight's controls
 * back.
 */
using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;
using Tarnvale.Client.Shop;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// A series of elite runs that the player leaves in its first fight ends there, and the town that follows is a town:
/// its emotes show, and the attack key does nothing. Stop on the banner stops the next series before it starts.
/// </summary>
sealed class RepeatLeaveJourney : Journey
{
    public override Action<Player>[] Sittings => [LeavesTheSeries];

    static void LeavesTheSeries(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame);
        player.ReachGame();
        player.WaitForTown();
        StartsASeries(player);
        // A missing banner does not satisfy this wait: the banner must be up with its button
        // disabled. It therefore has to come before the wait for the stage.
        player.WaitFor(
            () =>
                Page.Obj<PageRepeat>() is { } banner
                && !banner.Transform.FindDeep("BtnStop")!.GetComponent<Button>()!.Enabled,
            what: "the banner stops offering Stop once the run is asked for, which comes all the same"
        );
        player.WaitForStage();
        player.Expect(PageRepeat.repeating, "the first run is under way");
        // Counted once the stage is running, so the first run's price is already off and any later
        // drop would mean another run was paid for.
        int tickets = AccountData.GetItemCount(EItemType.TicketNormal);
        LeavesTheFight(player);
        player.WaitForTown();
        // That nothing happens can only be seen by giving it time, so the checks follow a wait.
        player.Wait(6);
        player.Expect(!PageRepeat.repeating, "leaving the fight ends the series");
        player.Expect(!Page.Obj<PageRepeat>(), "no banner starts another run");
        player.Expect(GamePlayInfo.worldType == WorldType.Town, "the hero stays in town");
        player.Expect(!Page.Obj<PageStackReward>(), "a series without a finished run has nothing to sum up");
        player.Expect(AccountData.GetItemCount(EItemType.TicketNormal) == tickets, "no run was paid for since");
        ShowsTheTown(player);

        StartsASeries(player);
        player.Tap("PageRepeat/BtnStop");
        player.WaitForGone<PageRepeat>();
        player.Wait(6);
        player.Expect(!PageRepeat.repeating && GamePlayInfo.worldType == WorldType.Town, "Stop stops the series");
        // Stopping on the banner loads no new scene and leaves the map open, so the way back to
        // the town's page is by closing pages.
        player.BackTo<PageBattle>();
        ShowsTheTown(player);
        player.Tap(PackagesJourney.Icon(player, EventIconType.Shop));
        player.WaitFor<PageShop>();
        player.Wait(1);
        player.BackTo<PageBattle>();
        ShowsTheTown(player);
    }

    /// <summary>
    /// Ends with the banner up and the run not yet begun, which leaves the caller free to let it
    /// start or to stop it.
    /// </summary>
    static void StartsASeries(Player player)
    {
        player.OpenEpisodeMap();
        player.Tap("TabElite");
        player.Tap("Zone1");
        player.Tap("BtnRepeat");
        player.WaitFor<PageRepeat>();
    }

    static void LeavesTheFight(Player player)
    {
        player.Back();
        player.WaitFor("@TEXT_EXIT_DUNGEON");
        player.Tap("PageMsgBox/@TEXT_YES");
    }

    /// <summary>The town's own buttons, and a hero who does not strike out at the attack key.</summary>
    static void ShowsTheTown(Player player)
    {
        player.Expect(
            player.Sees("BtnHello") && !player.Sees("BtnAttack"),
            "the town shows its emotes, not the fight's buttons"
        );
        var hero = player.Hero.animator;
        // Remembers a strike seen in any of the 60 frames, because one that began and ended while
        // the key was held would be missed by a single look at the end.
        bool struck = false;
        player.Holding(
            [Key.J],
            () =>
            {
                for (int frame = 0; frame < 60; frame++, player.Frames(1))
                    struck |= hero.cat is >= AniCat.Action0 and <= AniCat.Action15;
            }
        );
        player.Expect(!struck, "the attack key does nothing in town");
    }
}
