using Tarnvale.Client.Session;
using Tarnvale.Client.Story;
using Tarnvale.Client.UI;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The rift mission from the warden's last tenth on: the finale, the lost hero, and the rescue.</summary>
public static class RiftFinaleSteps
{
    const float RiftKeeperFloor = 0.1f;
    const float LongestFinale = 120;

    extension(Player player)
    {
        /// <summary>Fights on until the warden can be hurt no further, and the server's answer opens the finale.</summary>
        public void HoldTheWardenAtItsFloor()
        {
            player.FightUntil(() => Page.Obj<PageRiftFinale>());
            var warden = RiftSteps.Warden;
            player.Expect(warden is { die: false }, "the warden stands");
            player.Expect(
                MathF.Abs(warden!.hp!.Get() / warden.stat.buffStat.finalMaxHP - RiftKeeperFloor) < 0.01f,
                "the warden holds at a tenth of its health"
            );
            player.WaitFor(() =>
                !World.single.play && Page.Obj<PageRiftFinale>()!.GetComponent<CanvasGroup>()!.Alpha == 0
            );
        }

        /// <summary>Watches the finale to its end, and skips the video that follows as soon as it may.</summary>
        public void WatchTheFinale()
        {
            player.WaitForScene("ShowVideo", LongestFinale);
            player.Tap("videoSkip");
            player.WaitForScene("SelectCharacter");
            player.WaitForOverlayGone();
        }

        /// <summary>The hero who went in is shown as captured, and cannot set out.</summary>
        public void FindTheHeroLost(DictUnit lost)
        {
            player.Expect(AccountData.hasUnits[lost.id].m_bLock, "the hero is locked");
            player.WaitFor(Target.Saying("CAPTURED"));
            player.Tap(lost.fullName.ToString());
            player.Tap("btnEnter");
            player.WaitFor(Target.Saying(STR.Get("UI1159", lost.fullName)));
            player.Tap("PageMsgBox/@TEXT_CONFIRM");
            player.WaitForGone<PageMsgBox>();
        }

        /// <summary>Another hero clears the rift's stage, and brings the lost one back.</summary>
        public void RescueWith(DictUnit rescuer, DictUnit lost)
        {
            player.Tap(rescuer.fullName.ToString());
            player.EnterGame();
            player.WaitForTown();
            player.OpenEpisodeMap();
            player.Tap("TabElite");
            player.Tap($"Zone{RiftSteps.RiftStage}");
            player.Tap("BtnEnter");
            player.WaitForStage();
            player.Expect(GamePlayInfo.rescueMission, "the run is a rescue");
            player.WinStage();
            player.WaitFor(Target.Saying(STR.Get("UI1160", lost.fullName)));
            player.Expect(!AccountData.hasUnits[lost.id].m_bLock, "the lost hero is back");
        }
    }
}
