using Tarnvale.Client.Hud;
using Tarnvale.Client.Session;
using Tarnvale.Client.Story;
using Tarnvale.Client.UI;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Foundation;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>Random input over town, pages and dungeons raises no exception, and never leaves the player stuck.</summary>
sealed class MonkeyJourney : Journey
{
    const int Rounds = 40;
    const int ActsInARound = 500;
    const int RoundsBetweenStages = 4;

    static readonly Key[] GameKeys =
    [
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.J,
        Key.K,
        Key.L,
        Key.U,
        Key.I,
        Key.O,
        Key.H,
        Key.Shift,
        Key.Enter,
    ];

    /// <summary>Set MONKEY_SEED to hunt further.</summary>
    readonly Random random = new(
        int.TryParse(Environment.GetEnvironmentVariable("MONKEY_SEED"), out int seed) ? seed : 1
    );

    public override Action<Player>[] Sittings => [player => player.AllowingError("", () => Rampages(player))];

    /// <summary>
    /// A waiting page holds the player only while nothing has opened over it: a rewarded video plays over the page that
    /// awaits its reward, and it is the player who closes it.
    /// </summary>
    static bool IsBlocked => SceneChanger.single || PageMgr.focused is PageWaiting;

    static bool IsSearchingNothing => Matching.state == Matching.State.Free;

    void Rampages(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Rich);
        player.ReachGame();
        player.Hasty = true;
        for (int round = 1; round <= Rounds; round++)
        {
            for (int act = 0; act < ActsInARound; act++)
            {
                Act(player);
                StayInTheGame(player);
            }
            FindsTheWayOut(player);
            // A search for a room that the monkey left running in town would take it there amid the stage's steps.
            if (round % RoundsBetweenStages == 0 && GamePlayInfo.worldType == WorldType.Town && IsSearchingNothing)
                player.EnterStage(random.Next(1, 6));
        }
    }

    void Act(Player player)
    {
        switch (random.Next(100))
        {
            case < 40:
                player.TapAt(SomeControl());
                break;
            case < 55:
                player.TapAt(SomePoint());
                break;
            case < 68:
                player.Drag(SomeControl(), SomePoint(), seconds: 0.05f);
                break;
            case < 70:
                player.TurnWheel(SomePoint(), new(0, random.Next(-3, 4)));
                break;
            case < 73 when TextInput.IsActive:
                player.Type("<b>é_1_{0} 한");
                break;
            case < 95:
                player.Hold(GameKeys[random.Next(GameKeys.Length)], random.NextSingle() * 0.12f);
                break;
            default:
                player.Back();
                break;
        }
    }

    Vector2 SomePoint() => new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size;

    Vector2 SomeControl() =>
        PageMgr.focused?.GetComponentsInChildren<Control>() is [_, ..] controls
            ? controls[random.Next(controls.Length)].UIRect.ScreenRect.Center
            : SomePoint();

    /// <summary>Declines to quit, and comes back from the title and the hero stage.</summary>
    static void StayInTheGame(Player player)
    {
        while (Page.Obj<PageMsgBox>() is { IsClosing: false } box && box.content.Value == STR.Get("TEXT_EXIT_APP"))
            box.ClosePage();
        if (SceneChanger.single || SceneLoader.CurrentName is "Battle" or "Bridge")
            return;
        if (SceneLoader.CurrentName != "SelectCharacter")
        {
            player.GoOnToTitle();
            player.LogIn();
        }
        player.EnterGame();
    }

    /// <summary>Whatever is open, waiting and the back key bring the player to the controls again.</summary>
    static void FindsTheWayOut(Player player)
    {
        for (int tries = 0; !HasTheControls(player); tries++)
        {
            player.Expect(tries < 40, "the player gets back to the controls");
            player.WaitFor(() => !IsBlocked, seconds: 25);
            if (player.CanTap("PageResult/BtnTown"))
                player.Tap("PageResult/BtnTown");
            // The back key leaves a search for a bout running, and no answer holds the frames while it looks.
            else if (Matching.state != Matching.State.Free && player.CanTap("@PVP_CANCEL"))
                player.Tap("@PVP_CANCEL");
            // A mission's reward is collected, never waved away: the key that goes on presses a talk's only choice.
            else if (Page.Obj<PageTalk>() && tries % 2 == 1)
                player.Press(Key.Enter);
            else
                player.Back();
            StayInTheGame(player);
            player.Wait(1);
        }
    }

    static bool HasTheControls(Player player) =>
        !IsBlocked && !TextInput.IsActive && PageMgr.focused is PageBattle && player.CanTap("BtnMenu");
}
