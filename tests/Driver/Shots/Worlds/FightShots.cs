using Tarnvale.Client.Hud;

namespace Tarnvale.Driver;

/// <summary>The thick of a fight in the real play scene, with its combo and hit numbers.</summary>
sealed class FightShots : ShotGroup
{
    CrowdFight fight = null!;

    public override float SettleSeconds => 0.1f;

    public override IEnumerable<Shot> Shots =>
        [new("fight", _ => Show(monsters: 6)), new("fight-crowd", _ => Show(monsters: 30))];

    public override void Enter(Player player) => fight = new(player);

    public override void Return(Player player) { }

    void Show(int monsters)
    {
        fight.GrowTo(monsters);
        fight.Frames(300);
        for (float dealt = fight.Hero.totalDamageAsAttacker; fight.Hero.totalDamageAsAttacker == dealt; )
            fight.Frames(1);
    }
}
