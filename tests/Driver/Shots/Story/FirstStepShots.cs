/*
 * Plays a new player's prologue forward from one picture to the next, with nothing put back in
 * Return, so each shot relies on the point that the one before it reached.
 */
namespace Tarnvale.Driver;

/// <summary>Moments of a new hero's introduction, in the order in which they come.</summary>
sealed class FirstStepShots : ShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [
            new("cutscene-slide", player => player.WaitFor("@PROLOGUE_ABBEY")),
            new("cutscene", player => player.WaitFor("@PROLOGUE_E_HEARS")),
            new("cutscene-portrait", player => player.FightUntil(() => player.Sees("@PROLOGUE_WARNING"))),
            new("guide-card", ShowFirstCard),
        ];

    public override float SettleSeconds => 1.5f;

    public override void Enter(Player player) => player.BeginAsNewPlayer("Wren", hero: 3);

    public override void Return(Player player) { }

    /// <summary>
    /// The prologue is skipped first, since the walk to the lesson comes after it.
    /// </summary>
    static void ShowFirstCard(Player player)
    {
        player.SkipPrologue();
        player.WalkToFirstLesson();
    }
}
