/*
 * Plays the client through three sittings. The first prepares a beginner's account and wins the
 * opening stage by keys; the second launches without preparing one and expects exactly that
 * stage's gold and experience, so it rests on what the first left behind. It then loses stage 2
 * twice, through one shared check that takes the way of losing as a delegate. The third starts
 * straight in a timed dungeon and lets the clock decide. Around every ending a FinishWatch must
 * count exactly one finish request, so both a missing and a doubled request fail the journey.
 */
using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>The first stage is won by hand and pays; dying, giving up and running out of time each end in their own way.</summary>
sealed class DungeonJourney : Journey
{
    const short FirstStage = 1;
    const short GoldVault = 3001;
    const int BossZone = 3;

    public override Action<Player>[] Sittings => [WinsByHand, KeepsTheSpoilsAndLoses, RunsOutOfTime];

    static void WinsByHand(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Beginner);
        player.ReachGame();
        player.OpenEpisodeMap();
        player.WaitFor("Zone5");
        player.Wait(1);
        player.Picture("map");
        using var finishes = new FinishWatch();
        player.EnterStage(FirstStage);

        TriesEveryMove(player);
        FightsOnToTheBoss(player);
        player.WinStage();
        player.WaitFor<RankEffect>();
        player.Wait(2);
        player.Picture("result");
        player.Expect(PageResult.accquiredGold >= DictDungeon.Get(FirstStage)!.dropGold);
        player.LeaveResult();
        // Read only after the result page is left, so a second request sent while the page was up
        // or closing would be counted too.
        player.Expect(finishes.Count == 1);
    }

    /// <summary>
    /// The order matters: a guard succeeds only when a blow meets it, so the hero walks up to the
    /// foes before holding the key, and coins fly only once fighting has gone on.
    /// </summary>
    static void TriesEveryMove(Player player)
    {
        var hero = player.Hero;
        player.Tap("BtnRoll");
        player.WaitFor(() => hero.animator.cat == AniCat.Roll, 1);

        ApproachesTheFoes(player);
        player.Holding([Key.H], () => player.WaitFor(() => hero.animator.cat == AniCat.DefSuccess));
        player.Picture("guard");

        player.FightUntil(() => hero.animator.cat == AniCat.Action2 && PageBattle.Current.combo!.maxCombo >= 3);
        player.Picture("combo");
        // The animation behind the skill button is looked up in the hero's own table, so the wait
        // below follows whichever skill that button holds.
        var skill = hero.btn2AniCat[(int)ActionButtonType.SkillB];
        player.Holding([Key.L], () => player.WaitFor(() => hero.animator.cat == skill));
        player.Wait(0.3f);
        player.Picture("skill");

        player.FightUntil(() => SceneObject.FindOfType<FlyItem>());
        player.Wait(0.3f);
        player.Picture("coins");
        player.WaitFor(() => hero.lastFly > 0);
    }

    static void FightsOnToTheBoss(Player player)
    {
        // Starts from the zone the hero is in now. From zone 1 the loop runs for zones 1 and 2 and
        // pictures zone2 and zone3; a hero already in zone 3 goes straight to the boss.
        for (int zone = player.Hero.zone; zone < BossZone; zone++)
        {
            // The opened gate must have a higher number than the zone being left: from zone 1 it
            // has to reach 2.
            player.FightUntil(() => World.single.openedGate > zone);
            player.Expect(UnitManager.GetEnemy().All(foe => foe.die), "a gate opens only once its zone is cleared");
            // Fighting on also carries the hero through the gate. Waiting until the gate is still
            // keeps the picture and the next pass from starting halfway through the move.
            player.FightUntil(() => player.Hero.zone > zone && !World.single.movingGate);
            player.Picture($"zone{zone + 1}");
        }
        player.FightUntil(() => World.single.bossAwakening);
        var boss = UnitManager.GetEnemy().Find(unit => unit.stat.isBoss)!;
        // The camera turns to the boss first and then back to the hero. Both waits compare its
        // target, so they must stay in this order, before the fight is taken up again.
        player.WaitFor(() => World.single.viewer.targetUnit == boss.animator);
        player.Wait(2.5f);
        player.Picture("boss-entrance");
        player.WaitFor(() => World.single.viewer.targetUnit == player.Hero.animator);
        player.Wait(1);
        player.Picture("hero-entrance");
        player.FightUntil(() => boss.hp!.Get() < boss.stat.buffStat.finalMaxHP / 2);
        player.Picture("boss");
    }

    /// <summary>
    /// Only walks and strikes nothing, ending when some foe is less than 2.5 from the hero. This
    /// lets the same steps serve both the guard and the death of a hero who stands still.
    /// </summary>
    static void ApproachesTheFoes(Player player) =>
        player.WalkTowards(
            player.Place(FieldEventType.WeakMonster).pos.XZ,
            () => UnitManager.GetEnemy().Exists(foe => Vector2.Distance(foe.GetPos, player.Hero.GetPos) < 2.5f),
            "a foe came near"
        );

    static void KeepsTheSpoilsAndLoses(Player player)
    {
        player.Launch();
        player.GoOnToTitle();
        player.LogIn();
        player.EnterGame();
        var stage = DictDungeon.Get(FirstStage)!;
        player.Expect(AccountData.GetGold() == stage.dropGold);
        player.Expect(AccountData.currentUnitExp == stage.dropExp);
        player.Expect(AccountData.GetAllEquipmentSortedList().Count == 3, "two pieces have joined the weapon");

        EndsWithoutReward(player, DiesStandingStill);
        EndsWithoutReward(player, GivesUp);
    }

    /// <summary>
    /// Gold and experience are noted before the stage is entered and compared as a pair once the
    /// town is back, so a change in either one fails. The ending only has to bring the run to its
    /// loss; the way back to town is awaited here.
    /// </summary>
    static void EndsWithoutReward(Player player, Action<Player> ending)
    {
        var before = Means();
        using var finishes = new FinishWatch();
        player.EnterStage(2);
        ending(player);
        player.WaitForTown();
        player.Expect(finishes.Count == 1);
        player.Expect(Means() == before, "a lost run pays nothing");

        static (int, int) Means() => (AccountData.GetGold(), AccountData.currentUnitExp);
    }

    static void DiesStandingStill(Player player)
    {
        ApproachesTheFoes(player);
        // No key is held here, so the foes alone set the pace, and the wait has its own long
        // limit.
        player.WaitFor(() => player.Hero.die, 120);
        player.WaitFor("@UI0245");
        player.Wait(0.5f);
        player.Picture("defeat");
    }

    /// <summary>
    /// Tries both answers to the leave question. No must close it with the stage still playing,
    /// which is checked only once the page has gone; then Back asks again and Yes ends the run.
    /// </summary>
    static void GivesUp(Player player)
    {
        player.Tap("BtnMenu");
        player.Tap("PageMsgBox/@TEXT_NO");
        player.WaitForGone<PageMsgBox>();
        player.Expect(World.playing);
        player.Back();
        player.WaitFor("@TEXT_EXIT_DUNGEON");
        player.Wait(0.5f);
        player.Picture("give-up");
        player.Tap("PageMsgBox/@TEXT_YES");
    }

    /// <summary>Stages have no clock. The gold dungeon has one, and only a direct start, which has no server, leads there.</summary>
    static void RunsOutOfTime(Player player)
    {
        using var finishes = new FinishWatch();
        player.Launch(new DirectStart(EditorContents.Dungeon) { Id = GoldVault });
        player.WaitForStage();
        // The wait may last twice the dungeon's own limit, so a slow start does not fail it.
        player.WaitFor(() => StageSteps.IsDecided, 2 * DictStatic.goldDungeonTimeOut);
        // Shows that the clock decided the run: the hero lives, and the play time is within a
        // second of the limit or past it. With a limit of 60, anything above 59 would pass.
        player.Expect(!player.Hero.die && World.single.GetPlayTime() > DictStatic.goldDungeonTimeOut - 1);
        // With no server the finish request cannot go out, so its error is allowed, but only
        // during this wait. The error's text lacks the "Send Packet" that FinishWatch looks for,
        // so it does not add to the count.
        player.AllowingError("BeginSend fail : eGS_GOLD_DUN_FINISH_REQ", () => player.Wait(10));
        player.Expect(finishes.Count == 1);
    }
}
