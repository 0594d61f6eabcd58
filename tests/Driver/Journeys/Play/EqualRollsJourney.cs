using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>
/// With equal rolls a stage plays out alike however long the game has run: the same newcomer fights the same stage
/// twice, the second time a while later, and the hero and the camera go the same way both times.
/// </summary>
sealed class EqualRollsJourney : Journey
{
    const int Stage = 3;
    const int FramesFollowed = 1800;
    const int FramesBetweenNotes = 30;

    public override Action<Player>[] Sittings => [FightsAStageTwice];

    static void FightsAStageTwice(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame, hero: 2);
        player.ReachGame();
        var first = Follows(player);
        player.Wait(1.3f);
        var second = Follows(player);
        int parted = first.Zip(second).TakeWhile(pair => pair.First == pair.Second).Count();
        player.Expect(
            parted == first.Count,
            $"the second fight went as the first (they parted after {parted * FramesBetweenNotes} frames: "
                + $"{first.ElementAtOrDefault(parted)} and {second.ElementAtOrDefault(parted)})"
        );
    }

    /// <summary>Enters the stage, notes where the hero stands and the camera looks as it fights, and gives up.</summary>
    static List<(Vector2 Hero, float Pitch)> Follows(Player player)
    {
        player.EnterStage(Stage);
        List<(Vector2, float)> notes = [];
        int frame = 0;
        player.FightUntil(
            () => frame == FramesFollowed || StageSteps.IsDecided,
            () =>
            {
                if (++frame % FramesBetweenNotes == 0)
                    notes.Add((player.Hero.GetPos, World.single.viewer.pitch));
            }
        );
        player.Back();
        player.Tap("PageMsgBox/@TEXT_YES");
        player.WaitForTown();
        return notes;
    }
}
