using Kestrano;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Sandbox;

namespace Tarnvale.Driver;

/// <summary>
/// A member enters its guild's war from the lobby, puts itself behind the captain in the line-up and confirms the
/// captain's bout, watches and cheers it, chats to the room and the guild, fights its own bouts, and takes the reward.
/// </summary>
sealed class LeagueWarJourney : Journey
{
    public override Action<Player>[] Sittings => [FightsTheWar];

    /// <summary>The war plays out in real time, five bouts and their line-ups, which takes nearly ten minutes alone.</summary>
    public override TimeSpan Limit => TimeSpan.FromMinutes(20);

    static void FightsTheWar(Player player)
    {
        using var captain = player.EnterTheWar();
        int boxes = LeagueWarSteps.RewardBoxes(player);
        player.LinesUp(captain);
        player.Picture("line-up");

        player.WatchesAndCheers();
        // The bout's opening title stands over the fighters for its first moments.
        player.WaitForGone("PageBattle/Title(Fight)", 10);
        player.Picture("watching");
        player.Chats(captain);
        player.SeesTheResult(bout: 1);
        player.Expect(
            LeagueWarInfo.info!.scoreInfo.results[0].ourPvpResult == (byte)ELeagueWarPvpResult.eLose,
            "the captain, who does nothing, falls to the opposing fighter"
        );

        player.FightsItsBout();
        player.PlaysOnToTheEnd();
        player.TakesTheReward(boxes);
    }
}
