using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Shop;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>The steps from the tower lobby through a floor and back to it.</summary>
public static class TowerSteps
{
    static bool IsFoeWithin(UnitAction hero, float distance) =>
        UnitManager.GetEnemy().Exists(foe => !foe.die && Vector2.Distance(foe.GetPos, hero.GetPos) < distance);

    extension(Player player)
    {
        public void OpenTower()
        {
            player.OpenFromMenu(EContentsType.eRurivUdere);
            player.WaitFor<PageRurivUdere>();
            player.Wait(1);
        }

        public void EnterFloor(short floor)
        {
            player.Tap($"PageRurivUdere/Stage{floor}");
            player.Tap("PageRurivUdere/btnEnter");
            player.WaitFor(() =>
                GamePlayInfo.worldType == WorldType.RurivUdere && World.playing && !SceneChanger.single
            );
        }

        /// <summary>Fights the floor by the keys and comes back to the lobby, which reopens by itself.</summary>
        public void WinFloor(short floor, string? picture = null)
        {
            player.EnterFloor(floor);
            player.WinStage();
            if (picture is not null)
            {
                // The first press of the result page lays its rows down at once.
                player.Wait(3);
                player.Tap("PageResult/BtnDetail");
                player.WaitFor<PageRurivUdereScoreResult>();
                player.Wait(1);
                player.Picture(picture);
                player.Back();
            }
            player.LeaveFloor();
            player.Expect(PageRurivUdere.SGInfo!.m_dictFloorScore[floor].m_bClear, $"floor {floor} is won");
        }

        /// <summary>Goes on as a newcomer until a foe is near, then lets the foes or the clock win.</summary>
        public void StandStillAmongFoes(float patience = StageSteps.LongestStage)
        {
            const float Near = 3;
            using (var newcomer = new Newcomer(player.Hero))
                for (
                    float seconds = 0;
                    !StageSteps.IsDecided && !IsFoeWithin(player.Hero, Near);
                    seconds += Player.FrameSeconds
                )
                {
                    player.Expect(seconds < StageSteps.LongestStage, "a foe comes near");
                    newcomer.Play();
                    player.Frames(1);
                }
            if (patience < StageSteps.LongestStage)
                for (float seconds = 0; !StageSteps.IsDecided && seconds < patience; seconds++)
                    player.Wait(1);
            else
                player.WaitFor(() => StageSteps.IsDecided, patience);
        }

        public void LeaveFloor()
        {
            player.Tap("PageResult/BtnTown");
            player.WaitForTown();
            player.WaitFor<PageRurivUdere>();
        }

        /// <summary>Takes a won floor's reward, which opens the floor above.</summary>
        public void PassFloor(short floor)
        {
            player.Tap($"PageRurivUdere/Stage{floor}");
            player.Tap("PageRurivUdere/btnPass");
            player.Dismiss(player.WaitFor<PageMultipleReward>());
            player.WaitFor("PageRurivUdere/@UI0192");
        }
    }
}
