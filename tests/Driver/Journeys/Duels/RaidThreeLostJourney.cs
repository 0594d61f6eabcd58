using Tarnvale.Client.Hud;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>
/// Three real clients share a party code and lose the raid: one's game is killed once the fight has begun, the two
/// left are told so, and they stand until the boss fells them. Each then meets an ending in words, the defeat's notice
/// or its own time to rejoin run out, and is taken to town.
/// </summary>
sealed class RaidThreeLostJourney : Journey
{
    const string Code = "undone";
    const string Stayer = "stayer";
    const string Quitter = "quitter";

    /// <summary>Seconds within which the boss fells a hero that stands still.</summary>
    const float Felled = 4 * 60;

    public override Action<Player>[] Sittings => [LosesBesideAFriend];

    public override IReadOnlyDictionary<string, Action<Player>> Companions { get; } =
        new Dictionary<string, Action<Player>> { [Stayer] = StaysToTheEnd, [Quitter] = IsClosedOnceFighting };

    public override TimeSpan Limit => TimeSpan.FromMinutes(15);

    static void LosesBesideAFriend(Player player)
    {
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = LobbySteps.ClockAt(hour: 10) };
        using var stayer = player.ReachGameWith(Stayer, PreparedAccount.Rich);
        var quitter = Partner.Join(player, Quitter);
        string quittersNick = player.LeadsAPartyByCode(Code, [stayer, quitter])[1];
        player.WaitFor(() => LobbySteps.IsFighting, 60, what: "the fight's start");
        quitter.Await("fighting", 60);
        // No clean close: the friend's process ends where it stands, and its connections with it.
        quitter.Dispose();
        stayer.Tell("closed", quittersNick);
        HearsThatAFriendLeft(player, quittersNick);
        LosesStandingStill(player);
        // The friend may stand on for a while after the player has fallen and left.
        stayer.Await("ended", Felled + 2 * Player.Patience);
        stayer.Finish();
    }

    static void StaysToTheEnd(Player friend)
    {
        var host = friend.ReachGameBesideHost();
        friend.JoinsThePartyByCode(Code, host);
        friend.WaitFor(() => LobbySteps.IsFighting, 60, what: "the fight's start");
        HearsThatAFriendLeft(friend, host.Await("closed", 60));
        LosesStandingStill(friend);
        host.Tell("ended");
    }

    static void IsClosedOnceFighting(Player friend)
    {
        var host = friend.ReachGameBesideHost();
        friend.JoinsThePartyByCode(Code, host);
        friend.WaitFor(() => LobbySteps.IsFighting, 60, what: "the fight's start");
        host.Tell("fighting");
        friend.FightFor(Felled);
    }

    static void HearsThatAFriendLeft(Player player, string nick) =>
        player.WaitFor(
            () => World.single.raidbossInfo!.titles.Any(title => title.Value == STR.Get("HUD_RAID_MATE_LEFT", nick)),
            10,
            what: $"the party list's word that {nick} has left"
        );

    /// <summary>
    /// The hero stands until it falls, and its revive box counts down; then the room's defeat, or the box's own end
    /// where the friend still stood as its time to rejoin ran out, tells the player why it leaves, and it is taken to
    /// town.
    /// </summary>
    static void LosesStandingStill(Player player)
    {
        player.WaitFor(() => player.Hero.die, Felled, what: "the boss felling the hero");
        player.WaitFor<PageReviveBox>();
        Target[] endings = [Target.Saying(STR.Get("UI0245")), Target.Saying(STR.Get("RAID_REVIVE_TIMED_OUT"))];
        player.WaitFor(() => endings.Any(player.Sees), 2 * Player.Patience, what: "the ending's words");
        player.Picture("lost");
        player.WaitForTown();
    }
}
