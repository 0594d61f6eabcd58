using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>
/// Two real clients share a party code, and the friend's game is killed once the fight has begun: the player is told
/// at once that the friend has left, its line of the party list says so, and the player, beside the server's mate,
/// still brings the boss down.
/// </summary>
sealed class RaidMateLeavesJourney : Journey
{
    const string Code = "ferry";
    const string Friend = "friend";

    /// <summary>Seconds within which the player hears of it.</summary>
    const float NewsTime = 5;

    public override Action<Player>[] Sittings => [FightsOnWhenTheFriendsGameIsKilled];

    public override IReadOnlyDictionary<string, Action<Player>> Companions { get; } =
        new Dictionary<string, Action<Player>> { [Friend] = JoinsAndFights };

    static void FightsOnWhenTheFriendsGameIsKilled(Player player)
    {
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = LobbySteps.ClockAt(hour: 10) };
        var friend = player.ReachGameWith(Friend, PreparedAccount.Rich);
        string friendsNick = EntersTheRaid(player, friend, first: true);
        player.WaitFor(() => LobbySteps.IsFighting, 60, what: "the fight's start");
        friend.Await("fighting", 60);

        // No clean close: the friend's process ends where it stands, and its connections with it.
        friend.Dispose();
        var news = Target.Saying(STR.Get("TEXT_RAID_MATE_LEFT", friendsNick));
        player.WaitFor(news, NewsTime);
        // The notice passes over the middle of the field, where the names of the heroes float.
        player.WaitForGone(news);
        player.Expect(
            World.single.raidbossInfo!.titles.Any(title => title.Value == STR.Get("HUD_RAID_MATE_LEFT", friendsNick)),
            "the party list says that the friend has left"
        );
        player.Picture("mate-left");

        FightsUntilTheBossFalls(player);
        player.WaitFor(() => player.CanTap("PageResult/BtnTown"), 20, what: "the result");
        player.Expect(player.Sees("@RESULT_TITLE"), "the raid is won");
        player.LeaveResult();
    }

    static void JoinsAndFights(Player friend)
    {
        var player = friend.ReachGameBesideHost();
        EntersTheRaid(friend, player, first: false);
        friend.WaitFor(() => LobbySteps.IsFighting, 60, what: "the fight's start");
        player.Tell("fighting");
        using var newcomer = new Newcomer(friend.Hero);
        for (float seconds = 0; seconds < 4 * 60; seconds += Player.FrameSeconds)
        {
            newcomer.Play();
            friend.Frames(1);
        }
    }

    /// <summary>The first searches with the code, the other joins its party; both wait for the raid's scene.</summary>
    /// <returns>The other's nickname.</returns>
    static string EntersTheRaid(Player player, Partner other, bool first)
    {
        player.BackTo<PageBattle>();
        player.OpenFromMenu(EContentsType.eRaid);
        player.WaitFor<PageRaidBoss>();
        player.Type("PartyCode", Code);
        string otherNick = player.TradeNicknames(other);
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
        return otherNick;
    }

    static void FightsUntilTheBossFalls(Player player)
    {
        using var newcomer = new Newcomer(player.Hero);
        for (float seconds = 0; !StageSteps.IsDecided; seconds += Player.FrameSeconds)
        {
            player.Expect(seconds < 4 * 60, "the raid comes to an end");
            if (!player.Hero.die)
                newcomer.Play();
            player.Frames(1);
        }
    }
}
