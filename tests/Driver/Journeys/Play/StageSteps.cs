using Tarnvale.Client.Hud;
using Tarnvale.Client.Items;
using Tarnvale.Client.Session;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>The steps from a town through a stage and back.</summary>
public static class StageSteps
{
    /// <summary>The game's seconds after which no stage is still running.</summary>
    public const float LongestStage = 600;

    /// <summary>Whether the stage's fight has been won or lost.</summary>
    public static bool IsDecided => World.single is { play: false, timeBattleStart: > 0 };

    extension(Player player)
    {
        /// <summary>From anywhere in a town into the stage at that place of the map's list, until play begins.</summary>
        public void EnterStage(int order, bool elite = false)
        {
            player.OpenEpisodeMap();
            player.Tap(elite ? "TabElite" : "TabNormal");
            player.Tap($"Zone{order}");
            player.Tap("BtnEnter");
            player.WaitForStage();
        }

        public void WaitForStage() =>
            player.WaitFor(() => GamePlayInfo.worldType == WorldType.Dungeon && World.playing && !SceneChanger.single);

        /// <summary>Fights by the keys, as a decent newcomer does, until the result page shows.</summary>
        public void WinStage()
        {
            player.FightUntil(() => IsDecided);
            player.WaitForResult();
        }

        /// <summary>Leaves the fight to the hero, until the result page shows. The game remembers the choice.</summary>
        public void WinStageOnAuto()
        {
            player.WatchUntilDecided();
            player.WaitForResult();
        }

        /// <summary>Turns auto play on and only watches until the stage is decided. Whether the hero won.</summary>
        public bool WatchUntilDecided()
        {
            player.SetAutoPlay(true);
            player.WaitFor(
                () =>
                {
                    HealthLow.Note(player.Hero);
                    return IsDecided || player.Hero.die;
                },
                LongestStage
            );
            return !player.Hero.die;
        }

        /// <summary>
        /// Fights and walks on from zone to zone by the keys, until something holds. A death fails. A watch, if given,
        /// looks on after every frame.
        /// </summary>
        public void FightUntil(Func<bool> done, Action? watch = null)
        {
            using var newcomer = new Newcomer(player.Hero);
            for (float seconds = 0; !done(); seconds += Player.FrameSeconds)
            {
                player.Expect(!player.Hero.die, "the hero survives");
                player.Expect(seconds < LongestStage, "the fight comes to an end");
                newcomer.Play();
                player.Frames(1);
                HealthLow.Note(player.Hero);
                watch?.Invoke();
            }
        }

        /// <summary>Only holds attack, walking on from foe to foe, until the stage is decided. Whether the hero won.</summary>
        public bool MashUntilDecided()
        {
            using var masher = new Newcomer(player.Hero, mashes: true);
            for (float seconds = 0; !IsDecided && !player.Hero.die; seconds += Player.FrameSeconds)
            {
                player.Expect(seconds < LongestStage, "the fight comes to an end");
                masher.Play();
                player.Frames(1);
                HealthLow.Note(player.Hero);
            }
            return !player.Hero.die;
        }

        public void SetAutoPlay(bool on)
        {
            if (player.WaitFor<AutoPlay>().isOn != on)
                player.Tap("@HUD_AUTO");
        }

        public void WaitForResult()
        {
            player.Expect(!player.Hero.die, "the hero survives");
            player.WaitFor<PageResult>();
        }

        /// <summary>
        /// Pictures the result once its rows have come in one by one and its rank's rings, if it has a rank, have drawn
        /// in: a picture taken before shows rows still flashing in and a stamp's first arc alone.
        /// </summary>
        public void PictureTheResult(string name = "result")
        {
            player.WaitFor(() => Page.Obj<PageResult>() is { IsPresented: true }, what: "the whole result");
            player.Look(name);
        }

        /// <summary>From the result page back to the town's gate.</summary>
        public void LeaveResult()
        {
            player.Tap("PageResult/BtnTown");
            player.WaitForTown();
        }

        /// <summary>Sits through the cheer and the page that greet a new level in town.</summary>
        public void CloseLevelUp()
        {
            player.WaitFor<PageLevelUp>();
            player.BackTo<PageBattle>();
        }
    }
}
