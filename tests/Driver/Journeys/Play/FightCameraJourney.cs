using Tarnvale.Client.Units;

namespace Tarnvale.Driver;

/// <summary>Through a whole stage the fight camera keeps the hero clear of the action buttons, and held keys keep their way as it turns.</summary>
sealed class FightCameraJourney : Journey
{
    const int Stage = 3;

    /// <summary>The share of the fight's frames in which the hero may stand under the action buttons.</summary>
    const float MostUnderControls = 0.02f;

    /// <summary>How far, in degrees, the way of held keys may turn: by a frame's lag and the joystick's rounding.</summary>
    const float MostWayTurn = 10;

    public override Action<Player>[] Sittings => [FightsAStage];

    static void FightsAStage(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame, hero: 2);
        player.ReachGame();
        player.EnterStage(Stage);
        var watch = new CameraWatch(player.Hero);
        player.FightUntil(() => StageSteps.IsDecided, watch.Look);
        player.WaitForResult();
        player.Expect(watch.ShareUnderControls <= MostUnderControls, $"{watch}: seldom under the buttons");
        player.Expect(watch.LargestWayTurn <= MostWayTurn, $"{watch}: the keys kept their way");
    }
}
