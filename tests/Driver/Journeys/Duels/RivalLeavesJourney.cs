using Tarnvale.Client.Hud;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// The other client closes the game in the middle of a code bout, and in a second bout its process is killed: either
/// way the player is told at once that the opponent has left, and once the room has waited for its return the bout is
/// the player's, with the damage that it dealt counted.
/// </summary>
sealed class RivalLeavesJourney : Journey
{
    const string Code = "gone";
    const string Friend = "friend";

    /// <summary>The longest that both fight before the player's first blow lands.</summary>
    const float Exchange = 60;

    /// <summary>Seconds within which the player hears of it.</summary>
    const float NewsTime = 5;

    /// <summary>The room's wait for a player who has gone, and a little more.</summary>
    const float RoomWaits = 30;

    public override Action<Player>[] Sittings => [FightsARivalWhoLeaves, FightsARivalWhoseGameIsKilled];

    public override IReadOnlyDictionary<string, Action<Player>> Companions { get; } =
        new Dictionary<string, Action<Player>> { [Friend] = ClosesTheGameMidBout };

    static void FightsARivalWhoLeaves(Player player)
    {
        using var friend = player.ReachGameWith(Friend);
        Exchanges(player, friend, host: true);
        friend.Await("fought", 60);
        friend.Tell("close");
        player.WaitFor("@TEXT_PVP_RIVAL_LEFT", NewsTime);
        player.Picture("rival-left");
        friend.Finish();
        WinsOnceTheRoomHasWaited(player);
    }

    /// <summary>No clean close here: the rival's process ends where it stands, and its connections with it.</summary>
    static void FightsARivalWhoseGameIsKilled(Player player)
    {
        var friend = player.ReachGameWith(Friend);
        Exchanges(player, friend, host: true);
        friend.Await("fought", 60);
        friend.Dispose();
        player.WaitFor("@TEXT_PVP_RIVAL_LEFT", NewsTime);
        WinsOnceTheRoomHasWaited(player);
    }

    static void WinsOnceTheRoomHasWaited(Player player)
    {
        player.WaitFor("PageResult/BtnTown", RoomWaits);
        player.Expect(player.Sees("@RESULT_TITLE"), "the bout is won");
        player.Expect(player.Sees("@RESULT_PVP_RIVAL_GONE"), "the result says that the rival left");
        ExpectsTheDamageOverTheBout(player);
        player.Look("won");
        player.LeaveResult();
    }

    /// <summary>
    /// The damage per second is what the player dealt over the whole bout, the room's wait for the rival included: a
    /// blow or two over that time may well come to 0 a second.
    /// </summary>
    static void ExpectsTheDamageOverTheBout(Player player)
    {
        float dealt = player.Hero.totalDamageAsAttacker;
        float perSecond = dealt / Math.Max(0.1f, World.single.GetPlayTime());
        player.Expect(
            dealt > 0 && PageResult.clearDPS == (int)perSecond,
            $"the damage per second {PageResult.clearDPS} is the {dealt:0} dealt over the bout's {World.single.GetPlayTime():0} s"
        );
    }

    /// <summary>
    /// The friend's steps end in the middle of the bout once the player says so, which closes its game as a player
    /// would; unless its process is killed before.
    /// </summary>
    static void ClosesTheGameMidBout(Player friend)
    {
        var player = friend.ReachGameBesideHost();
        Exchanges(friend, player, host: false);
        player.Tell("fought");
        player.Await("close", 4 * 60);
    }

    /// <summary>Both sides enter the bout and fight until the player's first blow has landed.</summary>
    static void Exchanges(Player player, Partner other, bool host)
    {
        player.EnterCodeBout(Code, other);
        player.WaitFor(() => LobbySteps.IsFighting, 60, what: "the call of the fight");
        var hero = player.Hero;
        float health = hero.hp!.Get();
        using var newcomer = new Newcomer(hero);
        for (
            float spent = 0;
            host ? hero.totalDamageAsAttacker == 0 : hero.hp.Get() >= health;
            spent += Player.FrameSeconds
        )
        {
            player.Expect(spent < Exchange && !StageSteps.IsDecided, "the player's blow landed");
            newcomer.Play();
            player.Frames(1);
        }
    }
}
