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

    /// <summary>Seconds between the decision and the result, which waits for the finishing blow's slow motion.</summary>
    const float ClearTimeSlack = 3;

    /// <summary>The face-off is over and the fight has been called.</summary>
    public static bool IsFighting => World.playing && !World.single.provocation;

    /// <summary>The battle server's scene has loaded and the change of scenes is over.</summary>
    public static bool InBattleScene =>
        Net.worldClient == VBattleClient.Obj && World.single is { ready: true } && !SceneChanger.single;

    static string? Shown(ResultElt.Type figure) =>
        SceneObject
            .FindAllOfType<ResultElt>()
            .FirstOrDefault(row => row.eltType == figure)
            ?.GetComponentsInChildren<Text>()
            .LastOrDefault()
            ?.Value;

    /// <summary>
    /// The shift that puts the sandbox's clock at that hour, UTC, of the day after the journey began: whatever the hour
    /// at which it began, its sittings keep to one day, each later hour after the one before.
    /// </summary>
    public static TimeSpan ClockAt(int hour) => JourneyClock.ShiftTo(JourneyClock.OnDay(1, TimeSpan.FromHours(hour)));

    static string[]? RankRow(string nick) =>
        SceneObject
            .FindAllOfType<ListRankElt>()
            .Select(elt => elt.GetComponentsInChildren<Text>().Select(text => text.Value).ToArray())
            .FirstOrDefault(texts => texts.Contains(nick));

    /// <summary>What the result page's title says: "win", "lose" or "draw".</summary>
    public static string ShownResult()
    {
        var title = SceneObject.FindOfType<PageResult>()!.txtTitle.Value;
        return title == STR.Get("RESULT_TITLE") ? "win"
            : title == "DRAW" ? "draw"
            : "lose";
    }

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

        /// <summary>
        /// One side of a code bout between two real clients: from town to the bout's scene, searching once the other
        /// side is in the lobby too.
        /// </summary>
        /// <returns>The other side's nickname.</returns>
        public string EnterCodeBout(string code, Partner other)
        {
            player.OpenLobby();
            player.ChooseMode(2);
            player.Type("InputCode", code);
            string otherNick = player.TradeNicknames(other);
            player.Tap("BtnStart2");
            // A rival who is already waiting is found at once, so the search may be over before it is seen.
            player.WaitFor(
                () => Matching.state == Matching.State.PvP || Net.worldClient == VBattleClient.Obj,
                what: "the search for the code's bout"
            );
            player.WaitForTheBoutsScene();
            return otherNick;
        }

        /// <summary>
        /// One side of a ladder bout between two real clients, who meet each other when both search before the server
        /// finds them its bots: from the ladder's card to the bout's scene.
        /// </summary>
        /// <returns>The other side's nickname.</returns>
        public string SearchTheLadderWith(Partner other)
        {
            string otherNick = player.TradeNicknames(other);
            player.Tap("BtnStart0");
            player.WaitForTheBoutsScene();
            return otherNick;
        }

        /// <summary>Waits until the found room's bout has loaded and let the hero in.</summary>
        public void WaitForTheBoutsScene() =>
            player.WaitFor(
                () =>
                    Net.worldClient == VBattleClient.Obj
                    && GamePlayInfo.worldType == WorldType.PVP
                    && World.single is { ready: true }
                    && !SceneChanger.single,
                60
            );

        /// <summary>The result page of each side tells of the one bout: one won and one lost, or both drew, in one time.</summary>
        public void ExpectTheOneResult(Partner other)
        {
            string mine = ShownResult();
            other.Tell("result", mine);
            string theirs = other.Await("result", 60);
            player.Expect(
                (mine, theirs) is ("win", "lose") or ("lose", "win") or ("draw", "draw"),
                $"both hear the one result, {mine} here and {theirs} there"
            );
            other.Tell("clear-time", $"{PageResult.clearTimeSec}");
            string theirTime = other.Await("clear-time", 60);
            player.Expect(
                theirTime == $"{PageResult.clearTimeSec}",
                $"both show the one bout's clear time, {PageResult.clearTimeSec} s here and {theirTime} s there"
            );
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
            float fought = player.FightUntilDecided();
            player.WaitFor<PageResult>();
            player.WaitFor("PageResult/BtnTown");
            player.ExpectTheBoutsClearTime(fought);
            bool won = player.Sees("@RESULT_TITLE");
            player.ExpectTheDamageCounted();
            player.PictureTheResult(picture);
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
        /// <returns>The game's seconds from the call of the fight to the decision, by the player's own watch.</returns>
        public float FightUntilDecided()
        {
            player.WaitFor(() => IsFighting, 60, what: "the bout's start");
            float started = Clock.SceneTime;
            using var newcomer = new Newcomer(player.Hero);
            for (float seconds = 0; !StageSteps.IsDecided; seconds += Player.FrameSeconds)
            {
                player.Expect(seconds < LongestBout, "the bout comes to an end");
                if (!player.Hero.die)
                    newcomer.Play();
                player.Frames(1);
            }
            return Clock.SceneTime - started;
        }

        /// <summary>
        /// Waits for the result's figures to count up, down to the last row, and checks that its clear time is the
        /// bout's own. A row counts a hundred seconds of fight a second, so until it is done every bout under two
        /// minutes reads alike.
        /// </summary>
        public void ExpectTheBoutsClearTime(float fought)
        {
            int recorded = PageResult.clearTimeSec;
            string shown = $"{recorded / 60}:{recorded % 60:00}";
            player.WaitFor(() => Shown(ResultElt.Type.ClearTime) == shown, 10, $"the clear time counted up to {shown}");
            player.WaitFor(
                () => Shown(ResultElt.Type.DPS) == $"{PageResult.clearDPS}",
                10,
                "the last figure counted up"
            );
            player.Expect(
                Math.Abs(recorded - fought) <= ClearTimeSlack,
                $"the clear time {shown} is the bout's own {fought:0} s"
            );
        }

        /// <summary>Fights by the keys for that many seconds of the game.</summary>
        public void FightFor(float seconds)
        {
            using var newcomer = new Newcomer(player.Hero);
            for (float spent = 0; spent < seconds; spent += Player.FrameSeconds)
            {
                newcomer.Play();
                player.Frames(1);
            }
        }

        /// <summary>Fights a practice opponent for a while; it is hurt by then.</summary>
        public void Spar(float seconds)
        {
            player.FightFor(seconds);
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
