using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;

namespace Tarnvale.Driver;

/// <summary>
/// Holds the other side of the balance: a newcomer who only holds attack clears the first two stages, and from the third
/// on falls in one of them, where guarding, rolling and skills would have won.
/// </summary>
sealed class MasherJourney : Journey
{
    const int EasyStages = 2;
    const int Stages = 5;

    public override Action<Player>[] Sittings => [FallsLater];

    static void FallsLater(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Beginner);
        player.ReachGame();
        for (int stage = 1; stage <= Stages; stage++)
        {
            player.EnterStage(stage);
            if (!player.MashUntilDecided())
            {
                player.Expect(stage > EasyStages, $"stage {stage} is won by holding attack");
                player.Wait(3);
                player.Picture($"fallen{stage}");
                return;
            }
            player.Expect(stage < Stages, "a stage from the third on is lost by holding attack");
            player.WaitForResult();
            player.LeaveResult();
            player.CloseLevelUp();
        }
    }
}
