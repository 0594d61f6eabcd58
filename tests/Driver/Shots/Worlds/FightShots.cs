/*
 * Runs one crowd fight frame by frame until the combo counter is high enough for a picture, first
 * with 4 monsters and then with the same fight grown to 30.
 */
using System.Globalization;
using Tarnvale.Client.Hud;

namespace Tarnvale.Driver;

/// <summary>The thick of a fight in the real play scene, with its combo and hit numbers.</summary>
sealed class FightShots : ShotGroup
{
    const int Combo = 3;
    const int LongestWait = 3600;

    CrowdFight fight = null!;

    public override float SettleSeconds => 0.25f;

    public override IEnumerable<Shot> Shots =>
        [
            new("fight", player => ShowCombo(player, monsters: 4)),
            new("fight-crowd", player => ShowCombo(player, monsters: 30)),
        ];

    static bool HasCombo => int.Parse(PageBattle.Current.combo!.count.Value, CultureInfo.InvariantCulture) >= Combo;

    public override void Enter(Player player) => fight = new(player);

    public override void Return(Player player) { }

    /// <summary>
    /// Plays 180 frames, then up to 3600 more, and stops at the first with a combo of 3 or higher,
    /// before it can lapse.
    /// </summary>
    void ShowCombo(Player player, int monsters)
    {
        fight.GrowTo(monsters);
        fight.Frames(180);
        for (int frame = 0; frame < LongestWait && !HasCombo; frame++)
            fight.Frames(1);
        player.Expect(HasCombo);
    }
}
