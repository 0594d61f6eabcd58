using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;

namespace Tarnvale.Driver;

/// <summary>
/// The captain's game goes while the player watches and cheers its bout: the war's chat tells the player that the
/// captain has left and that the player commands now, and the war plays on without the captain to its end, whose
/// result pays.
/// </summary>
sealed class LeagueWarLeftJourney : Journey
{
    public override Action<Player>[] Sittings => [FightsOnWithoutTheCaptain];

    /// <summary>The war plays out in real time, five bouts and their line-ups, which takes nearly ten minutes alone.</summary>
    public override TimeSpan Limit => TimeSpan.FromMinutes(20);

    static void FightsOnWithoutTheCaptain(Player player)
    {
        var captain = player.EnterTheWar();
        int boxes = LeagueWarSteps.RewardBoxes(player);
        string captainsNick = captain.Nick;
        player.LinesUp(captain);
        player.WatchesAndCheers();
        // No clean leave: the captain's connections end where it stands.
        captain.Dispose();
        player.WaitFor(Target.Saying(STR.Get("UI1104", captainsNick, AccountData.Nick)), 10);
        player.WaitFor(
            () => LeagueWarInfo.info!.commanderUid == AccountData.AccountUID,
            what: "the command handed to the player"
        );
        player.WaitForTheLineUpAtRest();
        player.Picture("captain-left");
        player.PlaysOnToTheEnd();
        player.TakesTheReward(boxes);
    }
}
