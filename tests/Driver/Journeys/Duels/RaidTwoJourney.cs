using System.Globalization;
using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// Two real clients who share a party code fight one raid side by side: each party list names every member, and both
/// results count one clear time, with a damage per second and a best combo that follow the damage dealt. The friend
/// raises its guard as the boss is about to fall and keeps it up, and still gets its result; the player, asking to leave
/// once the raid is won, is not told that it earns nothing.
/// </summary>
sealed class RaidTwoJourney : SideBySideJourney
{
    const string Code = "hollow";

    /// <summary>How far apart in seconds the two clients' counts of one fight may lie.</summary>
    const float OneClearTime = 0.5f;

    /// <summary>The share of the boss's health below which the friend, once it has struck it, guards.</summary>
    const float GuardsBelow = 0.5f;

    /// <summary>Longer than the room stays once it has decided, and the friend holds its guard up all along.</summary>
    const float ResultPatience = 20;

    protected override PreparedAccount Account => PreparedAccount.Rich;

    protected override void Prepare(Player player) =>
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = LobbySteps.ClockAt(hour: 10) };

    /// <summary>The player searches, and the friend joins its party.</summary>
    protected override void Plays(Player player, Partner other, bool first)
    {
        player.OpenRaidLobby();
        player.Wait(1.5f);
        string lobbysBoss = player.Read("lastName");
        string otherNick = player.GatherParty(Code, other, first);
        ExpectsTheWholeParty(player, otherNick);
        player.WaitFor(() => World.single.bossAwakening, 60, what: "the boss's awakening");
        string fightsBoss = UnitManager.GetEnemy()[0].stat.dictMob!.name;
        player.Expect(
            fightsBoss.ToUpperInvariant() == lobbysBoss,
            $"the boss of the fight, {fightsBoss}, is the lobby's {lobbysBoss}"
        );
        player.WaitFor(() => !World.single.bossAwakening, 60, what: "the awakening's end");
        float fought = first ? FightsToTheEnd(player, out int bestShown) : GuardsThroughTheFall(player, out bestShown);
        WaitsForTheResult(player);
        player.ExpectTheBoutsClearTime(fought);
        ExpectsTheFiguresOfTheFight(player, bestShown);
        ExpectsOneClearTimeWith(player, other);
        player.PictureTheResult();
        player.LeaveResult();
    }

    /// <summary>Fights until the boss falls, and then asks to leave.</summary>
    /// <returns>The game's seconds from the call of the fight to the decision.</returns>
    static float FightsToTheEnd(Player player, out int bestShown)
    {
        float started = FightsTheBoss(player, () => StageSteps.IsDecided, out bestShown);
        float fought = Clock.SceneTime - started;
        AsksToLeaveOnceWon(player);
        return fought;
    }

    /// <summary>Stops striking as the boss nears its fall, and keeps its guard up from then until its result shows.</summary>
    /// <returns>The game's seconds from the call of the fight to the decision.</returns>
    static float GuardsThroughTheFall(Player player, out int bestShown)
    {
        var boss = UnitManager.GetEnemy()[0];
        float started = FightsTheBoss(
            player,
            () => StageSteps.IsDecided || boss.hp!.GetRate() < GuardsBelow && player.Hero.totalDamageAsAttacker > 0,
            out bestShown
        );
        float fought = 0;
        int best = bestShown;
        player.Holding(
            [Key.H],
            () =>
            {
                // A blow that landed before the guard still counts in the chain.
                player.WaitFor(() => (best = LongerChain(best)) > 0 && StageSteps.IsDecided, 60, "the boss's fall");
                fought = Clock.SceneTime - started;
                WaitsForTheResult(player);
            }
        );
        bestShown = best;
        return fought;
    }

    static void WaitsForTheResult(Player player) =>
        player.WaitFor(() => player.CanTap("PageResult/BtnTown"), ResultPatience, what: "the result");

    /// <summary>The won raid has paid its reward by then: the question to leave says that nothing is lost.</summary>
    static void AsksToLeaveOnceWon(Player player)
    {
        player.WaitFor(() => World.single.roomResultHeard, 10, what: "the raid's result");
        player.Back();
        player.WaitFor<PageMsgBox>();
        player.Expect(
            player.Sees("@TEXT_EXIT_DECIDED") && !player.Sees("@TEXT_EXIT_DUNGEON"),
            "the question to leave a won raid keeps its reward"
        );
        player.Tap("PageMsgBox/@TEXT_NO");
        player.WaitForGone<PageMsgBox>();
    }

    /// <summary>
    /// Both clients count the fight from one entrance after the room's leave to start, which reaches both at once, to
    /// the boss's fall: a frame or a message apart, so a fight of 8.0 s may read 0:07 on one screen and 0:08 on the
    /// other, and the times themselves are compared.
    /// </summary>
    static void ExpectsOneClearTimeWith(Player player, Partner other)
    {
        float mine = World.single.GetClearTime();
        other.Tell("clear", mine.ToString(CultureInfo.InvariantCulture));
        float theirs = float.Parse(other.Await("clear", 60), CultureInfo.InvariantCulture);
        player.Expect(
            Math.Abs(mine - theirs) <= OneClearTime,
            $"both results count one fight ({mine:0.00} s here, {theirs:0.00} s there)"
        );
    }

    /// <summary>Fights by the keys until it holds, noting the highest chain that the combo counter showed.</summary>
    /// <returns>The game's clock at the call of the fight.</returns>
    static float FightsTheBoss(Player player, Func<bool> done, out int bestShown)
    {
        player.WaitFor(() => LobbySteps.IsFighting, 60, what: "the fight's start");
        float started = Clock.SceneTime;
        bestShown = 1;
        using var newcomer = new Newcomer(player.Hero);
        for (float seconds = 0; !done(); seconds += Player.FrameSeconds)
        {
            player.Expect(seconds < 4 * 60, "the raid comes to an end");
            if (!player.Hero.die)
                newcomer.Play();
            bestShown = LongerChain(bestShown);
            player.Frames(1);
        }
        return started;
    }

    /// <summary>The chain that the combo counter shows, if it is longer than the best so far.</summary>
    static int LongerChain(int best) =>
        PageBattle.single!.combo is { SceneObject.ActiveInHierarchy: true } combo
            ? Math.Max(best, int.Parse(combo.count.Value, CultureInfo.InvariantCulture))
            : best;

    /// <summary>The party list names the player, the other client's hero and the server's mate.</summary>
    static void ExpectsTheWholeParty(Player player, string otherNick)
    {
        string[] names = [];
        player.WaitFor(
            () =>
                World.single.raidbossInfo is { } board
                && (names = [.. board.titles.Select(title => title.Value)]).All(name => name != ""),
            10,
            what: "every line of the party list named"
        );
        player.Expect(
            names.Contains(otherNick) && names.Contains(AccountData.Nick),
            $"the party list [{string.Join(", ", names)}] names {AccountData.Nick} and {otherNick}"
        );
    }

    /// <summary>The damage per second and the best combo follow the hits that the hero landed.</summary>
    static void ExpectsTheFiguresOfTheFight(Player player, int bestShown)
    {
        float dealt = player.Hero.totalDamageAsAttacker;
        player.Expect(dealt > 0, "the hero dealt damage to the boss");
        // The clear time is shown in whole seconds, rounded down, while the figure is worked from the whole time.
        int seconds = Math.Max(1, PageResult.clearTimeSec);
        float most = dealt / seconds * 1.1f + 1,
            least = dealt / (seconds + 1) * 0.9f - 1;
        player.Expect(
            PageResult.clearDPS > 0 && PageResult.clearDPS >= least && PageResult.clearDPS <= most,
            $"the damage per second {PageResult.clearDPS} is the {dealt:0} dealt over {seconds} to {seconds + 1} s"
        );
        player.Expect(
            PageResult.maxCombo == bestShown,
            $"the best combo {PageResult.maxCombo} is the longest chain that the counter showed, {bestShown}"
        );
    }
}
