using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// The sandbox stops answering in the middle of a code bout between two real clients: both players are told that the
/// game is reconnecting and their bout's clock holds, and once the sandbox is back the bout goes on to its result.
/// </summary>
sealed class PausedBoutJourney : Journey
{
    const string Code = "stall";
    const string Friend = "friend";
    const float Silence = 15;

    public override Action<Player>[] Sittings => [FightsThroughAStall];

    public override IReadOnlyDictionary<string, Action<Player>> Companions { get; } =
        new Dictionary<string, Action<Player>> { [Friend] = FightsOnWithThePlayer };

    static void FightsThroughAStall(Player player)
    {
        using var friend = player.ReachGameWith(Friend);
        EntersTheBout(player, friend);
        player.FightFor(3);
        friend.Await("fighting", 60);
        player.Sandbox.Pause();
        try
        {
            friend.Tell("paused");
            IsToldOfTheStall(player);
            player.Picture("stalled");
            friend.Await("told", Silence);
            player.Wait(Silence - StallWatch.Patience - 2);
        }
        finally
        {
            player.Sandbox.Resume();
        }
        GoesOn(player);
        friend.Finish();
    }

    static void FightsOnWithThePlayer(Player friend)
    {
        var host = friend.ReachGameBesideHost();
        EntersTheBout(friend, host);
        friend.FightFor(3);
        host.Tell("fighting");
        host.Await("paused", 60);
        IsToldOfTheStall(friend);
        host.Tell("told");
        GoesOn(friend);
    }

    static void EntersTheBout(Player player, Partner other)
    {
        player.EnterCodeBout(Code, other);
        player.WaitFor(() => LobbySteps.IsFighting, 60, what: "the call of the fight");
    }

    /// <summary>The waiting page says so within a few seconds, and the bout's clock stands still meanwhile.</summary>
    static void IsToldOfTheStall(Player player)
    {
        player.WaitFor(Target.Saying("Reconnecting"), StallWatch.Patience + 3);
        var clock = World.single.timeLimit!;
        float shown = clock.GetRemainTime();
        player.Wait(2);
        player.Expect(
            Math.Abs(clock.GetRemainTime() - shown) < 0.1f,
            $"the bout's clock holds while the room is silent ({shown:0.0} s, then {clock.GetRemainTime():0.0} s)"
        );
    }

    /// <summary>Once the room is heard again the page goes, and the bout is fought to the room's result.</summary>
    static void GoesOn(Player player)
    {
        player.WaitForGone<PageWaiting>(Silence);
        player.FightUntilDecided();
        player.WaitFor("PageResult/BtnTown", 60);
        player.LeaveResult();
    }
}
