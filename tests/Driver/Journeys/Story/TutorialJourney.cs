/*
 * Takes three heroes of one account through the prologue and the tutorial dungeon, in sittings
 * whose order matters. The first two play it all or skip it all in one go. The last four share
 * hero 3, each starting from the point where the one before broke off: in the prologue, in a
 * lesson, after the dungeon, and at last in town.
 */
using Tarnvale.Client.Session;
using Tarnvale.Client.Story;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>Three new heroes reach town: one plays everything, one skips everything, and one keeps quitting.</summary>
sealed class TutorialJourney : Journey
{
    public override Action<Player>[] Sittings =>
        [PlaysEverything, SkipsEverything, QuitsInThePrologue, QuitsInALesson, FinishesAtLast, ComesBackToTown];

    static void PlaysEverything(Player player)
    {
        player.BeginAsNewPlayer("Wren", hero: 1);
        player.PlayPrologue(line =>
        {
            // Lets the line stand a while before its picture, which is named after it:
            // PROLOGUE_WALK becomes prologue-walk.
            player.Wait(1.6f);
            player.Picture(line.ToLowerInvariant().Replace('_', '-'));
        });
        player.WaitForTutorialDungeon();
        // Finishing the prologue alone must not mark the dungeon as done; skipping the dungeon, in
        // the next sitting, must.
        player.Expect(!TutorialPrefs.IsExperienced(TutorialType.Unit.TutorialGrave), "the dungeon is still due");
        player.Wait(2);
        player.Picture("waking");

        player.WalkToFirstLesson();
        player.TakeLessons(step =>
        {
            ExpectOnlyTaughtControls(player, step);
            player.Picture($"lesson-{(int)step}");
        });
        TriesWhatWasTaught(player);
        player.FinishTutorialDungeon();
    }

    static void ExpectOnlyTaughtControls(Player player, TutoGraveDesc.ESTEP step)
    {
        player.Expect(Clock.Scale == 0, "the game waits for the card");
        player.Expect(player.Sees("BtnAttack"));
        // A button must be missing before its lesson and stay from then on, so these comparisons
        // rest on the steps being declared in teaching order.
        player.Expect(player.Sees("BtnRoll") == step >= TutoGraveDesc.ESTEP.USE_ROLL);
        player.Expect(player.Sees("BtnDefence") == step >= TutoGraveDesc.ESTEP.USE_DEF);
        player.Expect(player.Sees("BtnSkillA") == step >= TutoGraveDesc.ESTEP.USE_SKILL);
    }

    static void TriesWhatWasTaught(Player player)
    {
        var hero = player.Hero.animator;
        player.Holding([Key.H], () => player.WaitFor(() => hero.cat == AniCat.Def, 3));
        // The hero must be back to normal before the next key, or the move still playing could
        // hide whether that key worked.
        player.WaitFor(() => hero.cat == AniCat.Normal);
        player.Holding([Key.Shift], () => player.WaitFor(() => hero.cat == AniCat.Roll, 3));
        player.WaitFor(() => hero.cat == AniCat.Normal);
        player.Holding([Key.J], () => player.WaitFor(() => hero.cat == AniCat.Action2, 5));
    }

    static void SkipsEverything(Player player)
    {
        BeginAnother(player, 2);
        player.SkipPrologue();
        player.SkipTutorialDungeon();
        player.Expect(TutorialPrefs.IsExperienced(TutorialType.Unit.TutorialGrave));
    }

    static void QuitsInThePrologue(Player player)
    {
        BeginAnother(player, 3);
        player.WaitFor("@PROLOGUE_WALK");
        // The sitting ends as soon as the fight line shows, which leaves the prologue unfinished
        // for the next one to resume.
        player.FightUntil(() => player.Sees("@PROLOGUE_FIGHT"));
    }

    static void QuitsInALesson(Player player)
    {
        Resume(player, 3);
        player.WalkToFirstLesson();
    }

    static void FinishesAtLast(Player player)
    {
        Resume(player, 3);
        player.PlayTutorialDungeon();
    }

    static void ComesBackToTown(Player player)
    {
        Resume(player, 3);
        player.WaitForTown();
    }

    static void BeginAnother(Player player, int hero)
    {
        player.ReachHeroStage();
        player.Tap("EltAdd");
        player.CreateHero(hero);
        player.EnterGame();
        player.WaitForPrologue();
    }

    static void Resume(Player player, int hero)
    {
        player.ReachGame();
        // The account holds three heroes by now, so this makes sure that the one who quit is the
        // one played on.
        player.Expect(AccountData.currentUnitID == hero);
    }
}
