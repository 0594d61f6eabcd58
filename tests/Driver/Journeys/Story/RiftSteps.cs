using Tarnvale.Client.Session;
using Tarnvale.Client.Story;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;

namespace Tarnvale.Driver;

/// <summary>The steps of the rift mission, from the elite stages of the episode map.</summary>
public static class RiftSteps
{
    /// <summary>The rift's stage, the last of the elite list.</summary>
    public const int RiftStage = 5;

    public const short RiftWardenId = 91;

    /// <summary>The rift's boss in the running stage.</summary>
    public static UnitAction? Warden => UnitManager.GetEnemy().Find(unit => unit.stat.dictMob?.id == RiftWardenId);

    extension(Player player)
    {
        /// <summary>From anywhere in Ferrow, through the marked elite stage, to the offer of the mission.</summary>
        public void OpenRiftMission()
        {
            player.OpenEpisodeMap();
            player.Tap("TabElite");
            player.WaitFor($"Zone{RiftStage}/Mission");
            player.Tap($"Zone{RiftStage}");
            player.Tap("BtnEnter");
            player.WaitFor<PageRiftMission>();
        }

        /// <summary>Takes the mission, until play begins.</summary>
        public void EnterWithTheMission()
        {
            player.Tap("PageRiftMission/BtnMission");
            player.WaitForStage();
            player.Expect(GamePlayInfo.riftMission, "the run is a rift mission");
        }

        /// <summary>Fights through the stage until the rift's warden has woken and the camera is back on the hero.</summary>
        public void FightToTheWarden()
        {
            player.FightUntil(() => World.single.bossAwakening);
            player.Expect(Warden is { die: false }, "the rift's warden guards the stage");
            player.WaitFor(() => World.single.viewer.targetUnit == Warden!.animator);
            player.WaitFor(() => World.single.viewer.targetUnit == player.Hero.animator);
            player.Wait(3);
        }
    }
}
