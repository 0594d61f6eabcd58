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
        friend.Await("fighting", 60);

        // No clean close: the friend's process ends where it stands, and its connections with it.
        friend.Dispose();
        var news = Target.Saying(STR.Get("TEXT_RAID_MATE_LEFT", friendsNick));
        player.WaitFor(news, NewsTime);
        // The notice passes over the middle of the field, where the names of the heroes float, and its bar outlasts
        // its words by a few frames.
        player.WaitForGone("SystemMsg/MsgBar");
        player.Expect(
            World.single.raidbossInfo!.titles.Any(title => title.Value == STR.Get("HUD_RAID_MATE_LEFT", friendsNick)),
            "the party list says that the friend has left"
        );
        player.Picture("mate-left");

        player.FightUntilDecided();
        player.WaitFor(() => player.CanTap("PageResult/BtnTown"), 20, what: "the result");
        player.Expect(player.Sees("@RESULT_TITLE"), "the raid is won");
        player.LeaveResult();
    }

    static void JoinsAndFights(Player friend)
    {
        var player = friend.ReachGameBesideHost();
        EntersTheRaid(friend, player, first: false);
        player.Tell("fighting");
        friend.FightFor(4 * 60);
    }

    /// <summary>Both wait for the raid's scene, and then for the call of the fight.</summary>
    /// <returns>The other's nickname.</returns>
    static string EntersTheRaid(Player player, Partner other, bool first)
    {
        player.OpenRaidLobby();
        string otherNick = player.GatherParty(Code, other, first);
        player.WaitFor(() => LobbySteps.IsFighting, 60, what: "the fight's start");
        return otherNick;
    }
}
