using Tarnvale.Client.Modes;
using Tarnvale.Client.Units;

namespace Tarnvale.Driver;

/// <summary>
/// Two real clients search the ladder together and meet each other rather than the server's bots: both are told the one
/// result, and the winner's tier points move. In the next bout the rival's game is killed once the fight is called:
/// the player is told, and once the room has waited for its return the bout is the player's, its points with it.
/// </summary>
sealed class LadderTwoJourney : Journey
{
    const string Rival = "rival";

    /// <summary>Seconds within which the player hears that the rival has gone.</summary>
    const float NewsTime = 5;

    /// <summary>The room's wait for a player who has gone, and a little more.</summary>
    const float RoomWaits = 30;

    public override Action<Player>[] Sittings => [MeetsARivalOnTheLadder];

    public override IReadOnlyDictionary<string, Action<Player>> Companions { get; } =
        new Dictionary<string, Action<Player>> { [Rival] = MeetsTheHostOnTheLadder };

    public override TimeSpan Limit => TimeSpan.FromMinutes(15);

    static void MeetsARivalOnTheLadder(Player player)
    {
        var options = player.Sandbox.Options;
        // Two clients on a busy machine may search further apart than the server's wait before it sends a bot.
        player.Sandbox.Options = options with
        {
            ClockShift = LobbySteps.ClockAt(hour: 10),
            Rooms = options.Rooms with { CompanyWait = TimeSpan.FromMinutes(1) },
        };
        var rival = player.ReachGameWith(Rival, PreparedAccount.Rich);
        player.OpenLobby();
        FightsTheBoutOut(player, rival);

        string points = player.LadderScore();
        player.SearchTheLadderWith(rival);
        player.WaitFor(() => LobbySteps.IsFighting, 60, what: "the call of the second bout's fight");
        rival.Await("fighting", 60);
        // No clean close: the rival's process ends where it stands, and its connections with it.
        rival.Dispose();
        player.WaitFor("@TEXT_PVP_RIVAL_LEFT", NewsTime);
        player.WaitFor("PageResult/BtnTown", RoomWaits);
        player.Expect(player.Sees("@RESULT_TITLE"), "the bout is won");
        player.Expect(player.Sees("@RESULT_PVP_RIVAL_GONE"), "the result says that the rival left");
        player.PictureTheResult("rival-gone");
        player.Expect(BackInTheLadder(player) != points, "the bout that the rival left moves the tier points");
    }

    /// <summary>The rival fights the first bout out, and stands in the second until its game is killed.</summary>
    static void MeetsTheHostOnTheLadder(Player rival)
    {
        var host = rival.ReachGameBesideHost();
        rival.OpenLobby();
        FightsTheBoutOut(rival, host);
        rival.SearchTheLadderWith(host);
        rival.WaitFor(() => LobbySteps.IsFighting, 60, what: "the call of the second bout's fight");
        host.Tell("fighting");
        rival.Wait(RoomWaits + 4 * 60);
    }

    /// <summary>
    /// From the lobby, both sides fight one ladder bout to its result, the same on both, and come back to the ladder's
    /// card, where the winner's points have moved.
    /// </summary>
    static void FightsTheBoutOut(Player player, Partner other)
    {
        player.ChooseMode(0);
        string points = player.LadderScore();
        string otherNick = player.SearchTheLadderWith(other);
        player.WaitFor(() => RivalHero(player) is not null, what: "the rival's hero");
        player.Expect(
            RivalHero(player)!.animator.nickname == otherNick,
            $"the rival {RivalHero(player)!.animator.nickname} is the other client's hero {otherNick}, not the server's bot"
        );
        float fought = player.FightUntilDecided();
        player.WaitFor("PageResult/BtnTown");
        player.ExpectTheBoutsClearTime(fought);
        player.ExpectTheOneResult(other);
        bool won = LobbySteps.ShownResult() == "win";
        player.PictureTheResult(won ? "won" : "lost");
        player.Expect(BackInTheLadder(player) != points || !won, "the won bout moves the tier points");
    }

    static UnitAction? RivalHero(Player player) =>
        UnitManager.GetOurTeam(!player.Hero.friendly).Find(unit => unit && unit.isHero);

    /// <summary>From the result back to the lobby, which the town opens again, and its ladder's score line.</summary>
    static string BackInTheLadder(Player player)
    {
        player.LeaveResult();
        player.WaitFor<PagePVP>();
        player.Wait(2);
        player.ChooseMode(0);
        return player.LadderScore();
    }
}
