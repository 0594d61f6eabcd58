/*
 * Drives one client through the PvP lobby in two sittings, each setting the sandbox clock before
 * the game is reached, since the hour decides which mode is open. The first runs at 10 and visits
 * modes 1, 2, 0 and 3, coming back to the lobby after each so that the next can be chosen. The
 * second runs at 19 and compares the player's place in the ranking before and after one bout.
 */
using System.Globalization;
using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>
/// From the town menu into the PvP lobby, in the ladder's hours: the ranked mode is closed and refused, a friendly
/// search is cancelled, a ladder bout against the server's bot moves the tier points, and a practice bout is played.
/// In the evening a ranked bout moves the player in the season ranking.
/// </summary>
sealed class PvpJourney : Journey
{
    public override Action<Player>[] Sittings => [InTheLadderHours, InTheRankedHours];

    static void InTheLadderHours(Player player)
    {
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = LobbySteps.ClockAt(hour: 10) };
        player.ReachGameInRealTime(PreparedAccount.Rich);

        player.OpenLobby();
        player.ChooseMode(1);
        player.Expect(!player.StartButton(1).Enabled, "the closed ranked mode has a greyed start");
        player.AllowingError(
            "PVP_TIME",
            () =>
            {
                // The greyed button would not send the request, so it is sent directly, which
                // tests the server's refusal and not just the lobby's.
                VGameClient.Obj.OnGS_PVP_RANK_MATCH_REQ(AccountData.bestLatencyBSUID);
                // The state is free before the request too, so without this wait the check below
                // could pass before an answer came.
                player.Wait(2);
            }
        );
        player.Expect(Matching.state == Matching.State.Free, "the server refuses a ranked bout outside its hours");
        player.Back();

        player.ChooseMode(2);
        player.Type("InputCode", "nobody-else");
        player.Tap("BtnStart2");
        player.WaitFor(() => Matching.state == Matching.State.PvP, what: "the friendly search");
        player.Picture("searching");
        player.Tap("BtnCancel2");
        player.WaitFor(() => Matching.state == Matching.State.Free, what: "the cancelled search");
        player.WaitFor("BtnStart2");
        player.Back();

        player.ChooseMode(0);
        string points = player.LadderScore();
        string toReward = player.Read("txtRewardRemain");
        player.Tap("BtnStart0");
        bool won = player.FightTheBout("ladder-result");
        player.WaitFor<PagePVP>();
        player.Wait(2);
        player.ChooseMode(0);
        player.Expect(player.Read("txtRewardRemain") != toReward, "the bout counts toward the daily reward");
        // Only a win has to change the points: after a lost bout the check passes whatever they
        // show, while the reward count above must change either way.
        player.Expect(!won || player.LadderScore() != points, "a won bout moves the tier points");
        player.Picture("after-ladder");
        player.Back();

        player.ChooseMode(3);
        player.Tap("BtnStart3");
        player.WaitFor(() => GamePlayInfo.worldType == WorldType.PVP && World.playing && !SceneChanger.single, 60);
        player.Spar(seconds: 20);
        player.Picture("practice");
        player.Back();
        float asked = World.single.GetPlayTime();
        player.Wait(2);
        // Exact equality holds only while the play time stands still; a single frame counted
        // during the two seconds would fail it.
        player.Expect(World.single.GetPlayTime() == asked, "the practice bout waits behind its leave question");
        player.Tap("@TEXT_YES");
        player.WaitForTown();
    }

    static void InTheRankedHours(Player player)
    {
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = LobbySteps.ClockAt(hour: 19) };
        player.Launch();
        player.GoOnToTitle();
        player.LogIn();
        player.EnterGame();
        player.RealTime = true;

        player.OpenLobby();
        // Reading the place leaves the lobby for the list and returns, so it is done before a mode
        // is chosen.
        int before = RankOf(player);
        player.ChooseMode(1);
        player.Expect(!player.StartButton(0).Enabled, "an open ranked mode greys the ladder");
        player.Tap("BtnStart1");
        bool won = player.FightTheBout("ranked-result");
        player.WaitFor<PagePVP>();
        player.Wait(2);
        // A won bout that leaves the place as it was, say 12 and 12, fails; a lost one passes with
        // any place.
        player.Expect(RankOf(player) != before || !won, "a won ranked bout moves the player up the ranking");
        player.Picture("ranking");
    }

    /// <summary>The player's place in the season ranking, as its list shows it.</summary>
    static int RankOf(Player player)
    {
        player.Tap("BtnRanking");
        player.WaitFor<PageList>();
        player.Wait(2);
        string row = player.RowOf(AccountData.Nick);
        player.BackTo<PagePVP>();
        // The row's text must be a bare whole number: "12" parses, while "1,204" or an empty text
        // throws and ends the journey.
        return int.Parse(row, CultureInfo.InvariantCulture);
    }
}
