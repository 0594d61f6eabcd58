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
/// results count one clear time, with a damage per second and a best combo that follow the damage dealt.
/// </summary>
sealed class RaidTwoJourney : Journey
{
    const string Code = "hollow";
    const string Friend = "friend";

    /// <summary>How far apart in seconds the two clients' counts of one fight may lie.</summary>
    const float OneClearTime = 0.5f;

    public override Action<Player>[] Sittings => [RaidsWithAFriend];

    public override IReadOnlyDictionary<string, Action<Player>> Companions { get; } =
        new Dictionary<string, Action<Player>> { [Friend] = RaidsWithThePlayer };

    static void RaidsWithAFriend(Player player)
    {
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = LobbySteps.ClockAt(hour: 10) };
        player.Sandbox.Prepare(PreparedAccount.Rich);
        player.ReachGame();
        player.RealTime = true;
        using var friend = Partner.Join(player, Friend);
        Raids(player, friend, first: true);
        friend.Finish();
    }

    static void RaidsWithThePlayer(Player friend)
    {
        friend.ReachGame();
        friend.RealTime = true;
        Raids(friend, friend.Host!, first: false);
    }

    /// <summary>Both sides play this, each in its own client; the first searches, and the other joins its party.</summary>
    static void Raids(Player player, Partner other, bool first)
    {
        player.BackTo<PageBattle>();
        player.OpenFromMenu(EContentsType.eRaid);
        player.WaitFor<PageRaidBoss>();
        player.Wait(1.5f);
        string lobbysBoss = player.Read("lastName");
        player.Type("PartyCode", Code);
        other.Tell("nick", AccountData.Nick);
        string otherNick = other.Await("nick", 2 * Player.Patience);
        if (first)
        {
            player.Tap("BtnEnter");
            player.WaitFor(() => Matching.state == Matching.State.Raid, what: "the party gathering");
            other.Tell("gathering");
        }
        else
        {
            other.Await("gathering", 2 * Player.Patience);
            player.Tap("BtnEnter");
        }
        player.WaitFor(
            () => Net.worldClient == VBattleClient.Obj && World.single is { ready: true } && !SceneChanger.single,
            60
        );
        ExpectsTheWholeParty(player, otherNick);
        player.WaitFor(() => World.single.bossAwakening, 60, what: "the boss's awakening");
        string fightsBoss = UnitManager.GetEnemy()[0].stat.dictMob!.name;
        player.Expect(
            fightsBoss.ToUpperInvariant() == lobbysBoss,
            $"the boss of the fight, {fightsBoss}, is the lobby's {lobbysBoss}"
        );
        player.WaitFor(() => !World.single.bossAwakening, 60, what: "the awakening's end");
        float fought = FightsTheBoss(player, out int bestShown);
        player.WaitFor(() => player.CanTap("PageResult/BtnTown"), 60, what: "the result");
        player.ExpectTheBoutsClearTime(fought);
        ExpectsTheFiguresOfTheFight(player, bestShown);
        ExpectsOneClearTimeWith(player, other);
        player.Picture("result");
        player.LeaveResult();
    }

    /// <summary>
    /// Both clients count the fight from the end of the boss's awakening, which the room's greeting starts on both at
    /// once, to the boss's fall: a frame or a message apart, so a fight of 8.0 s may read 0:07 on one screen and 0:08
    /// on the other, and the times themselves are compared.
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

    /// <summary>Fights by the keys until the raid is decided, noting the highest chain that the combo counter showed.</summary>
    /// <returns>The game's seconds from the call of the fight to the decision.</returns>
    static float FightsTheBoss(Player player, out int bestShown)
    {
        player.WaitFor(() => LobbySteps.IsFighting, 60, what: "the fight's start");
        float started = Clock.SceneTime;
        bestShown = 1;
        using var newcomer = new Newcomer(player.Hero);
        for (float seconds = 0; !StageSteps.IsDecided; seconds += Player.FrameSeconds)
        {
            player.Expect(seconds < 4 * 60, "the raid comes to an end");
            if (!player.Hero.die)
                newcomer.Play();
            if (PageBattle.single!.combo is { SceneObject.ActiveInHierarchy: true } combo)
                bestShown = Math.Max(bestShown, int.Parse(combo.count.Value, CultureInfo.InvariantCulture));
            player.Frames(1);
        }
        return Clock.SceneTime - started;
    }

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
