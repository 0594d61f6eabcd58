/*
 * Takes one prepared account through the hero selection, once for each hero in the unit table.
 * Each turn picks a hero by name, enters the game, clears the first stage and goes back through
 * the menu to the selection, where the next turn begins.
 */
using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>Each of the six heroes, at level 1 and with a plain weapon, sets out from town and clears a stage on auto play.</summary>
sealed class HeroesJourney : Journey
{
    public override Action<Player>[] Sittings => [TakeTurns];

    static void TakeTurns(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Beginner);
        player.ReachHeroStage();
        foreach (var hero in DictUnit.GetList())
        {
            player.Tap(hero.fullName.ToString());
            player.EnterGame();
            player.Expect(AccountData.currentUnitID == hero.id);
            ClearsTheFirstStage(player, hero);
            player.OpenFromMenu(EContentsType.eCharacter);
            player.Tap("PageMsgBox/@TEXT_YES");
            player.WaitForScene("SelectCharacter");
            // The next turn taps a name at once, so the selection must be loaded and uncovered
            // before this one ends.
            player.WaitForOverlayGone();
        }
    }

    static void ClearsTheFirstStage(Player player, DictUnit hero)
    {
        player.EnterStage(1);
        player.SetAutoPlay(true);
        // One fallen foe proves that auto play is really fighting before the picture is taken.
        player.WaitFor(() => UnitManager.GetEnemy().Exists(foe => foe.die));
        player.Picture($"{hero.resource}-fight");
        player.WinStageOnAuto();
        player.WaitFor<RankEffect>();
        player.Picture($"{hero.resource}-victory");
        player.LeaveResult();
        // One win must lift the hero to exactly level 2. The level-up page it brings is closed
        // next, before the caller opens the menu.
        player.Expect(AccountData.currentUnitLv == 2);
        player.CloseLevelUp();
    }
}
