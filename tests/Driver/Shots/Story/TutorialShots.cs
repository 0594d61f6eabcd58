/*
 * Plays a prepared account through accepting its mission and into the tutorial, then takes two
 * pictures in a row, the second going on from where the first stopped.
 */
using Tarnvale.Client.UI;

namespace Tarnvale.Driver;

/// <summary>The first lesson in town: the glimmet's words, and the spotlight on the guide arrow.</summary>
public sealed class TutorialShots : ShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [new("lesson-talk", player => player.ReadTalk()), new("lesson-spotlight", Spotlight)];

    public override void Enter(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Arriving, hero: 2);
        player.ReachGame();
        player.ReadTalk();
        player.Tap("btnMissionAccept");
        player.FinishTalk();
        player.DismissNotices();
        player.RunIntoTutorial();
    }

    public override void Return(Player player) { }

    static void Spotlight(Player player)
    {
        // Return closes nothing, so the talk read for the shot before has to be ended here first.
        player.FinishTalk();
        player.WaitFor(() => Curtain.onWait);
    }
}
