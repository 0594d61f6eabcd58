/*
 * Plays three raids in one sitting, each pass of the loop going from the raid lobby through the
 * boss's awakening, the fight and the result back to the lobby. A pass relies on the one before
 * it, because leaving the result has to lead to the page where the next difficulty is picked. The
 * last pass leaves repeat mode on, and the steps after the loop watch the lobby gather by itself
 * and then cancel it.
 */
using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>
/// The raid of each difficulty in turn, beside the server's two mates, each felled boss opening the next; the last is
/// started in repeat mode, and the lobby that opens after it gathers a party again by itself.
/// </summary>
sealed class RaidJourney : Journey
{
    /// <summary>The most of the hero's screen box that a figure in front of it may cover in the victory ceremony.</summary>
    const float MostCovered = 0.5f;

    public override Action<Player>[] Sittings => [RaidsEachDifficulty];

    static void RaidsEachDifficulty(Player player)
    {
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = LobbySteps.ClockAt(hour: 10) };
        player.ReachGameInRealTime(PreparedAccount.Rich);
        player.BackTo<PageBattle>();
        player.OpenFromMenu(EContentsType.eRaid);

        for (int difficulty = 1; difficulty <= 3; difficulty++)
        {
            player.WaitFor<PageRaidBoss>();
            player.Wait(1.5f);
            player.Tap("Difficulty");
            player.Tap($"diff{difficulty}");
            player.Wait(1);
            int tickets = AccountData.GetItemCount(EItemType.TicketRaidReward);
            // Repeat mode gathers again as soon as the lobby reopens, which shuts the difficulty
            // choice, so only the last pass may use it.
            player.Tap(difficulty == 3 ? "BtnRepeat" : "BtnEnter");
            player.WaitFor(() => Matching.state == Matching.State.Raid, what: "the party gathering");
            player.Picture($"gathering-{difficulty}");
            player.WaitFor(() => LobbySteps.InBattleScene, 60);
            // The flag is also false before the awakening starts, so it has to be seen true first,
            // or the later wait for its end would pass at once.
            player.WaitFor(() => World.single.bossAwakening, 60, what: "the boss's awakening");
            player.Picture($"awakening-{difficulty}");
            var boss = UnitManager.GetEnemy()[0];
            float full = boss.hp!.Get();
            player.WaitFor(() => !World.single.bossAwakening, 60, what: "the awakening's end");
            player.Expect(boss.hp.Get() == full, "the boss is untouched through its awakening");
            player.FightUntilDecided();
            var ceremony = new CeremonyWatch(player.Hero);
            // Looked runs first on each check of this wait, so the ceremony is watched until the
            // button can be tapped, and the cover and tape figures below are read only after that.
            player.WaitFor(() => ceremony.Looked() && player.CanTap("PageResult/BtnTown"), what: "the result");
            player.Expect(
                ceremony.LargestCover <= MostCovered && ceremony.FloatingTapes == 0,
                $"{ceremony}: the mates and the boss stay clear of the hero"
            );
            player.PictureTheResult($"felled-{difficulty}");
            player.Expect(!player.Sees("PageResult/BtnRetry"), "no retry, which a raid's result cannot start");
            player.LeaveResult();
            // The count was read before entering in this same pass, so each raid must cost exactly
            // one: 5 tickets before, 4 after.
            player.Expect(
                AccountData.GetItemCount(EItemType.TicketRaidReward) == tickets - 1,
                "the reward takes a ticket"
            );
        }

        player.WaitFor<PageRaidBoss>();
        // Nothing is tapped before this wait: the gathering has to start from repeat mode alone.
        player.WaitFor(() => Matching.state == Matching.State.Raid, what: "repeat mode gathering again");
        player.Wait(2);
        player.Picture("repeating");
        player.Expect(!player.CanTap("Difficulty"), "the difficulty stays shut while its party gathers");
        player.Tap("BtnCancel");
        player.WaitFor(() => Matching.state == Matching.State.Free, what: "the cancelled gathering");
        player.Expect(!PageRaidBoss.repeating, "cancelling ends repeat mode");
    }
}
