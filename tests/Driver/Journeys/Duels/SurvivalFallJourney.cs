using Kestrano;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>
/// A hero who walks off the arena's edge time and again falls, and comes back as long as it has a life. The exit page
/// says why the bout is over, and the arena's counts agree with it: no hearts once the last fall has taken the last
/// life, or the player alone among the survivors once the rivals have fallen first. Its button leads to the lobby.
/// </summary>
sealed class SurvivalFallJourney : Journey
{
    const float LongestBout = 6 * 60;

    public override Action<Player>[] Sittings => [FallsOffTheEdge];

    static void FallsOffTheEdge(Player player)
    {
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = LobbySteps.ClockAt(hour: 10) };
        player.ReachGameInRealTime(PreparedAccount.Rich);
        SurvivalJourney.OpenLobby(player);
        player.Tap("BtnEnter");
        player.WaitFor(() => Matching.state == Matching.State.Surviver, what: "the wait for the arena");
        player.WaitFor(() => LobbySteps.InBattleScene && World.playing, 60, what: "the arena's start");

        using (var hands = new Hands())
            // The client's units log this while a rival lands with nobody to chase; the arena plays on.
            player.AllowingError(
                "target = null in AIMoving",
                () => player.WaitFor(() => Page.Obj<PageSurvivalExit>() || WalksOut(hands), LongestBout)
            );
        player.WaitFor(() => player.Read("PageSurvivalExit/desc").Length > 0, what: "the exit page's reason");
        ExpectsTheCountsOfItsEnd(player, player.Read("PageSurvivalExit/desc"));
        player.Picture("exit");
        player.Tap("BtnToTown");
        player.WaitFor<PageSurvival>(60);
    }

    /// <summary>
    /// The arena took the lives, and the hearts show none; or the cubes that shook loose under the rivals' fight took
    /// them all first, while the player was down or a body was still falling, and the survivors count the player alone.
    /// </summary>
    static void ExpectsTheCountsOfItsEnd(Player player, string said)
    {
        var counts = World.single.survival!;
        string survivors = counts.surviver.Value;
        if (said.StartsWith(SurvivalJourney.Reason(ESurvivalExit.eDie), StringComparison.Ordinal))
            player.Expect(counts.lifeCount.Value == "0", $"the hearts show no life left ({counts.lifeCount.Value})");
        else
            player.Expect(
                said.StartsWith(SurvivalJourney.Reason(ESurvivalExit.ePlayerCnt), StringComparison.Ordinal)
                    && survivors == "1",
                $"the last one standing is the one survivor counted ({survivors}; the page says \"{said}\")"
            );
    }

    /// <summary>Steers the living hero away from the arena's middle, over its edge.</summary>
    /// <returns>False, so that a wait goes on.</returns>
    static bool WalksOut(Hands hands)
    {
        if (UnitManager.myUnit is not { die: false } hero || !World.playing)
        {
            hands.LetGo();
            return false;
        }
        var outwards = hero.GetPos - hero.field.GetCenter(hero.zone);
        hands.Steer(outwards.LengthSquared() > 0.01f ? outwards : Vector2.UnitX);
        return false;
    }
}
