/*
 * Two sittings run in order. The first takes a new account through prologue, tutorial dungeon,
 * town lessons and story; the second starts again and looks for the same state. Belongings carries
 * what the first noted, so the second depends on it. FinishStory calls Wins for each stage it
 * reaches, and the loot callback after each mission is handed in.
 */
using Tarnvale.Client.Hud;
using Tarnvale.Client.Items;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>
/// From an empty profile to the end of the first episode in one sitting, by the keys and with nothing prepared or
/// skipped; and after a restart everything is still there.
/// </summary>
sealed class FirstHalfHourJourney : Journey
{
    const int Stages = 5;

    public override Action<Player>[] Sittings => [PlaysTheFirstEpisode, ComesBack];

    public override TimeSpan Limit => TimeSpan.FromMinutes(30);

    static void PlaysTheFirstEpisode(Player player)
    {
        player.BeginAsNewPlayer("Wren", hero: 1);
        player.PlayPrologue();
        player.PlayTutorialDungeon();
        player.LearnTheWayOfFerrow();
        // Read only now, because the town's lessons themselves make the hero equip a weapon; the
        // later check must see a change that came after them.
        long firstWeapon = ItemSteps.WornWeapon.m_nUID;

        player.FinishStory(
            stage => Wins(player, stage),
            mission => player.WearTheLoot(() => player.Look($"worn-{mission}"))
        );

        // With five stages this asks for level 6 or more.
        player.Expect(AccountData.currentUnitLv > Stages, "every stage brought a level");
        player.Expect(ItemSteps.WornWeapon.m_nUID != firstWeapon, "a better weapon was won");
        player.Look("the-end");
        Belongings.Note(player);
    }

    static void ComesBack(Player player)
    {
        player.ReachHeroStage();
        player.Look("back-hero");
        player.EnterGame();
        player.WaitForTown();
        player.ExpectStoryFinished();
        Belongings.ExpectAsNoted(player);
        player.Look("back-town");
    }

    static void Wins(Player player, int stage)
    {
        HealthLow.Forget();
        // One fallen foe of zone 1 is enough, so the picture can show the fight still going on.
        player.FightUntil(() => UnitManager.GetEnemy().Exists(foe => foe is { zone: 1, die: true }));
        player.Picture($"stage{stage}");
        player.FightUntil(() => World.single.bossAwakening);
        player.FightUntil(() => UnitManager.GetEnemy().Exists(foe => foe is { zone: 3, die: true }));
        player.Picture($"stage{stage}-boss");
        player.WinStage();
        HealthLow.Report(stage, won: true);
        player.PictureTheResult($"stage{stage}-result");
    }
}
