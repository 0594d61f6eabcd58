using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;

namespace Tarnvale.Driver;

/// <summary>
/// Holds the other side of the balance: a newcomer who plays a stage in one lazy way clears the first two stages, and
/// from the third on falls in one of them, where guarding, rolling and skills would have won.
/// </summary>
abstract class FallsLaterJourney : Journey
{
    const int EasyStages = 2;
    const int Stages = 5;

    public override Action<Player>[] Sittings => [FallsLater];

    /// <summary>Plays the running stage until it is decided. Whether the hero won.</summary>
    protected abstract bool Plays(Player player);

    void FallsLater(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Schooled);
        player.ReachGame();
        for (int stage = 1; stage <= Stages; stage++)
        {
            int level = AccountData.currentUnitLv;
            player.EnterStage(stage);
            bool won = Plays(player);
            HealthLow.Report(stage, won);
            if (!won)
            {
                player.Expect(stage > EasyStages, $"stage {stage} is lost");
                player.Wait(3);
                player.Picture($"fallen{stage}");
                return;
            }
            player.Expect(stage < Stages, "a stage from the third on is lost");
            player.WaitForResult();
            player.LeaveResult();
            if (AccountData.currentUnitLv > level)
                player.CloseLevelUp();
        }
    }
}
