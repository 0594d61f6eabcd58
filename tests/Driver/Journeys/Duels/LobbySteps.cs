using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.Story;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>The PvP lobby's modes and the bouts that start from it.</summary>
public static class LobbySteps
{
    /// <summary>A bout against a bot runs its course in this time.</summary>
    const float LongestBout = 4 * 60;

    /// <summary>The shift that puts the sandbox's clock at that hour of a day, UTC.</summary>
    public static TimeSpan ClockAt(int hour)
    {
        var now = DateTimeOffset.UtcNow.TimeOfDay;
        var shift = TimeSpan.FromHours(hour) - now;
        return shift < TimeSpan.Zero ? shift + TimeSpan.FromDays(1) : shift;
    }

    static string[]? RankRow(string nick) =>
        SceneObject
            .FindAllOfType<ListRankElt>()
            .Select(elt => elt.GetComponentsInChildren<Text>().Select(text => text.Value).ToArray())
            .FirstOrDefault(texts => texts.Contains(nick));

    /// <summary>A hero opponent wears a look of its own; its portrait on the HUD must show that look, not its class's.</summary>
    static bool OpponentIsPicturedAsItLooks() =>
        UnitManager.GetEnemy() is [{ stat.unitInfo: { } hero }, ..]
        && World.single.oppPortrait is { } portrait
        && portrait.GetComponentInChildren<RawImage>()?.Texture == HeroPortraits.Rounded(hero);

    extension(Player player)
    {
        /// <summary>From town, past any greeting that a new day brings.</summary>
        public void OpenLobby()
        {
            player.BackTo<PageBattle>();
            player.OpenFromMenu(EContentsType.ePVP);
            player.WaitFor<PagePVP>();
            player.WaitFor("Mode3");
            player.Wait(2.5f);
        }

        /// <summary>Presses a mode's card, and waits until its details have opened.</summary>
        public void ChooseMode(int mode)
        {
            player.Tap($"Mode{mode}");
            player.WaitFor($"BtnStart{mode}");
            player.Wait(1.5f);
        }

        public ButtonHelper StartButton(int mode) =>
            SceneObject
                .FindAllOfType<ButtonHelper>(includeInactive: true)
                .First(button => button.SceneObject.Name == $"BtnStart{mode}");

        /// <summary>From the accepted search through the found room's bout to its result, and back to town.</summary>
        /// <returns>Whether the player won.</returns>
        public bool FightTheBout(string picture)
        {
            player.WaitFor(
                () =>
                    GamePlayInfo.worldType == WorldType.PVP && World.single is { ready: true } && !SceneChanger.single,
                60
            );
            player.WaitFor(OpponentIsPicturedAsItLooks, 10, "the opponent's portrait in its model's look");
            player.FightUntilDecided();
            player.WaitFor<PageResult>();
            player.WaitFor("PageResult/BtnTown");
            player.Wait(1);
            bool won = player.Sees("@RESULT_TITLE");
            player.ExpectTheDamageCounted();
            player.Picture(picture);
            player.LeaveResult();
            return won;
        }

        /// <summary>The result's damage per second counts what the hero dealt, whether the bout was won or lost.</summary>
        public void ExpectTheDamageCounted() =>
            player.Expect(
                player.Hero.totalDamageAsAttacker == 0 || PageResult.clearDPS > 0,
                $"the result shows the damage dealt ({player.Hero.totalDamageAsAttacker}) as more than 0 a second"
            );

        /// <summary>Fights by the keys until the bout is decided; the hero may fall.</summary>
        public void FightUntilDecided()
        {
            player.WaitFor(() => World.playing, 60, what: "the bout's start");
            using var newcomer = new Newcomer(player.Hero);
            for (float seconds = 0; !StageSteps.IsDecided; seconds += Player.FrameSeconds)
            {
                player.Expect(seconds < LongestBout, "the bout comes to an end");
                if (!player.Hero.die)
                    newcomer.Play();
                player.Frames(1);
            }
        }

        /// <summary>Fights a practice opponent for a while; it is hurt by then.</summary>
        public void Spar(float seconds)
        {
            using (var newcomer = new Newcomer(player.Hero))
                for (float spent = 0; spent < seconds; spent += Player.FrameSeconds)
                {
                    newcomer.Play();
                    player.Frames(1);
                }
            player.Expect(
                UnitManager.GetAll().Values.Any(unit => unit != player.Hero && unit.hp && unit.hp.GetRate() < 1),
                "the practice opponent is hurt"
            );
        }

        /// <summary>The ladder's score line, as the lobby shows it.</summary>
        public string LadderScore() => player.Read("LadderScore");

        /// <summary>The first column of the ranking row of that nickname.</summary>
        public string RowOf(string nick)
        {
            string[]? row = null;
            player.WaitFor(() => (row = RankRow(nick)) is not null, what: $"{nick} in the ranking");
            return row![0];
        }
    }
}
