using Tarnvale.Client.Units;

namespace Tarnvale.Driver;

/// <summary>A hero who has walked right up to a townsperson in Ferrow, where the camera comes close to both.</summary>
public sealed class TownsfolkShots : ShotGroup
{
    const short Garrick = 12;

    public override IEnumerable<Shot> Shots => [new("town-beside-smith", StandsBesideTheSmith)];

    public override void Enter(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.MidGame, hero: 3);
        player.ReachGame();
    }

    public override void Return(Player player) { }

    static void StandsBesideTheSmith(Player player)
    {
        player.WalkToNpc(Garrick);
        player.Wait(2);
        player.Expect(player.Hero.enteredFieldEvents is not null, "the hero stands by the smith");
    }
}
