using Kestrano;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Modes;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Sandbox;

namespace Tarnvale.Driver;

/// <summary>
/// A life is bought in the survival lobby and the bout is sat out without a move: the arena takes the player's lives,
/// or its shaking cubes drop every rival first and leave the player standing. The exit page says which, and leads back
/// to the lobby. On another day the season box is opened.
/// </summary>
sealed class SurvivalJourney : Journey
{
    const float LongestBout = 6 * 60;

    public override Action<Player>[] Sittings => [LosesItsLives, OpensTheSeasonBox];

    static void LosesItsLives(Player player)
    {
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = LobbySteps.ClockAt(hour: 10) };
        player.ReachGameInRealTime(PreparedAccount.Rich);
        OpenLobby(player);

        player.Expect(player.Read("additionalLife") == "0");
        player.Tap("BtnAddLife");
        player.WaitFor(() => player.Read("additionalLife") == "1", what: "the bought life");
        player.Picture("life-bought");

        // The client's units log this while a rival lands with nobody to chase; the arena plays on.
        player.AllowingError("target = null in AIMoving", () => PlaysTheArena(player));
        player.Wait(1);
        player.Picture("exit");
        player.Tap("BtnToTown");
        player.WaitFor<PageSurvival>(60);
        player.Wait(2);
        player.Picture("lobby-after");
    }

    static void PlaysTheArena(Player player)
    {
        player.Tap("BtnEnter");
        player.WaitFor(() => Matching.state == Matching.State.Surviver, what: "the wait for the arena");
        player.WaitFor(() => LobbySteps.InBattleScene, 60);
        int lives = PageSurvival.myLifeCount;
        player.Expect(lives == DictStatic.survivalBasicRevive + 1, "the bout has the bought life");
        player.WaitFor<PageSurvivalExit>(LongestBout);
        string said = "";
        player.WaitFor(() => (said = player.Read("PageSurvivalExit/desc")).Length > 0, what: "the exit page's reason");
        int left = PageSurvival.myLifeCount;
        if (said.StartsWith(Reason(ESurvivalExit.eDie), StringComparison.Ordinal))
            player.Expect(left < lives, $"the arena took lives ({left} of {lives} left)");
        else
            player.Expect(
                said.StartsWith(Reason(ESurvivalExit.ePlayerCnt), StringComparison.Ordinal) && left > 0,
                $"the player outlasted its rivals with a life left ({left} of {lives} left; the page says \"{said}\")"
            );
    }

    /// <summary>
    /// What the exit page says for that reason, once it has started. Rivals are out at their first fall, and the cubes
    /// that shake loose under their fight can take them all before any of them has reached a player who stands still.
    /// The client counts a fall against the lives only once the body has gone, which may come after the page.
    /// </summary>
    internal static string Reason(ESurvivalExit reason) => STR.Get(PageSurvivalExit.ReasonKey((byte)reason));

    static void OpensTheSeasonBox(Player player)
    {
        player.Sandbox.Options = player.Sandbox.Options with { ClockShift = LobbySteps.ClockAt(hour: 11) };
        player.Launch();
        player.GoOnToTitle();
        StoredHero.Edit(
            player.Sandbox.Options,
            "Wren",
            hero => hero.SetSurvivalBoxPoints(DictStatic.survivalPointForReward + 40)
        );
        player.LogIn();
        player.EnterGame();
        player.RealTime = true;
        OpenLobby(player);

        var box = DictConsumeItem.Get(DictStatic.survivalRewardBoxId);
        int held = AccountData.GetConsumeItemCount(box);
        player.Picture("box-ready");
        player.Tap("BtnSeasonBox");
        player.WaitFor(() => AccountData.GetConsumeItemCount(box) == held + 1, what: "the season box in the bag");
        player.WaitFor(() => player.Read("accPointAndLimit") == $"40 / {DictStatic.survivalPointForReward}");
        player.Picture("box-opened");
    }

    internal static void OpenLobby(Player player)
    {
        player.BackTo<PageBattle>();
        player.OpenFromMenu(EContentsType.eSurvival);
        player.WaitFor<PageSurvival>();
        player.Wait(2);
    }
}
