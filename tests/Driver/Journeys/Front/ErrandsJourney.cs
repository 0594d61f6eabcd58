/*
 * Drives one sitting through the menu errands of the town, in a fixed order in which steps lean on
 * each other. RunsErrands prepares a rich account and the served version text before the game is
 * reached, then calls one method per errand, and several of them start from the page that the one
 * before left open. Methods check the page as well as client state such as AccountData, Option and
 * Net. The change of hero and the new version come last, since they leave the town for other
 * scenes.
 */
using Kestrano;
using Tarnvale.Client.App;
using Tarnvale.Client.Hud;
using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
using Tarnvale.Core.Foundation;
using Tarnvale.Sandbox;
using static Tarnvale.Driver.SettingsSteps;

namespace Tarnvale.Driver;

/// <summary>What the town's menu offers besides play: channels, mail, help, options, and the staff's debug page.</summary>
sealed class ErrandsJourney : Journey
{
    public override Action<Player>[] Sittings => [RunsErrands];

    static void RunsErrands(Player player)
    {
        player.Sandbox.Prepare(PreparedAccount.Rich);
        // Served before the game starts, because CancelsAnExport later checks the about tab for
        // what the version file hides.
        player.Sandbox.ServeVersionWith("Define<Question>\n");
        player.ReachGame();
        ChangesChannel(player);
        ReadsTheMail(player);
        AsksForHelp(player);
        ChangesOptions(player);
        CancelsAnExport(player);
        UsesTheDebugPage(player);
        ChangesHero(player);
        HearsOfANewVersion(player);
    }

    static void ChangesChannel(Player player)
    {
        // The second client stays joined until this method returns, so it is still in the old
        // channel when the units are counted below.
        using var other = new ScriptedPlayer(player.Sandbox.Options.Ports).Join();
        other.EnterTown();
        // Seeing the other unit first gives the later count its meaning: two units before the
        // switch, one after it.
        player.WaitFor(() => UnitManager.Find(other.Unit.uid) is not null);
        player.OpenFromMenu(EContentsType.eChannel);
        // The first press comes with no other slot chosen, and the client must answer that the
        // channel is the same. Only then is a slot picked: ChannelSlot1 leads to channel 2, so the
        // slot names run one behind the channel numbers.
        player.Tap("btnChange");
        player.WaitFor("@eFRET_CHANNEL_CHANGE_SAME");
        player.Tap("ChannelSlot1");
        player.Tap("btnChange");
        player.WaitFor(() => AccountData.myTownChannel == 2);
        player.WaitForTown();
        player.Expect(SceneObject.FindAllOfType<UnitAction>().Count() == 1);
        // Taken only once the town is back, so that the distance measures steps in the new channel
        // and not the move there. Passing 1 shows that the hero still obeys the keys.
        var start = player.Hero.Transform.Position;
        player.Holding(
            [Key.A],
            () => player.WaitFor(() => Vector3.Distance(player.Hero.Transform.Position, start) > 1)
        );
    }

    static void ReadsTheMail(Player player)
    {
        // The alarm has to be on at the start, or its going out below would prove nothing.
        player.Expect(AccountData.GetAlarm(AlarmType.Mail));
        player.OpenFromMenu(EContentsType.eMail);
        player.WaitFor("@MAIL_PARCEL_TEXT");
        player.Tap("@MAIL_ACCOUNT");
        player.WaitFor(() => !AccountData.GetAlarm(AlarmType.Mail));
        player.BackTo<PageBattle>();

        // The page is closed and opened again so that the alarm is judged anew, after the client
        // has asked for its mail once more.
        player.OpenFromMenu(EContentsType.eMail);
        player.WaitFor("@MAIL_WELCOME_TEXT");
        player.Expect(!AccountData.GetAlarm(AlarmType.Mail), "the server remembers what was read");
        // Counted before receiving, because the test asks only for a gain and does not fix how
        // many stones the mail brings.
        int stones = AccountData.GetItemCount(EItemType.SkillStone);
        player.Tap("@MAIL_HERO");
        player.Tap("btnReceive");
        player.WaitFor(() => AccountData.GetItemCount(EItemType.SkillStone) > stones);
        player.BackTo<PagePost>();
        player.WaitFor("@MAIL_NONE");
    }

    static void AsksForHelp(Player player)
    {
        // Pressed while the mail page is still open from ReadsTheMail, which is why the help is
        // expected to speak of the mail box.
        player.Tap("BtnHelp");
        player.WaitFor(Target.Saying("wait in the mail box"));
        player.Wait(1);
        player.Picture("help");
        player.BackTo<PageBattle>();
    }

    static void ChangesOptions(Player player)
    {
        // The settings page is left open at the end, and CancelsAnExport goes on from it.
        player.OpenSettings(GameTab);
        player.Expect(Music.isPlaying);
        player.Tap("Music");
        player.Expect(!Music.isPlaying);
        player.Tap("Music");
        player.Expect(Music.isPlaying);
        player.Tap("SaveBattery");
        player.Expect(Clock.FrameCap == ThisApp.FPS_SAVE);
        var glow = SceneObject.FindOfType<Bloom>()!;
        player.Expect(glow.Enabled);
        player.Tap("Bloom");
        player.Expect(!glow.Enabled);
        // The count is taken before the graphics level drops, as the check below compares against
        // it: at level 0 more renderers must be enabled than here.
        int renderers = SceneObject.FindAllOfType<Renderer>().Count(renderer => renderer.Enabled);
        player.Drag("Graphics", new(-400, 0));
        player.Expect(Option.graphicsLv == 0);
        player.Expect(
            SceneObject.FindAllOfType<Renderer>().Count(renderer => renderer.Enabled) > renderers,
            "the units have blobs for shadows"
        );
    }

    static void CancelsAnExport(Player player)
    {
        // Taps a tab straight away, so the settings page must already be open.
        player.Tap(AboutTab);
        player.Expect(player.Sees("btnNotice") && !player.Sees("btnSupport"), "the version file hides the support");
        player.Tap(AccountTab);
        player.Tap("btnExport");
        player.WaitFor("txtCode");
        player.Back();
        // Going back is not enough to end the export: its own cancel button is pressed as well
        // before the page is expected to go.
        player.Tap("PageChangeAccount/btnCancel");
        player.WaitForGone<PageChangeAccount>();
        player.BackTo<PageBattle>();
        player.Picture("plain-options");
    }

    static void UsesTheDebugPage(Player player)
    {
        // Picking an entry closes the debug page, so the sign is drawn again before each further
        // pick.
        DrawsAZ(player);
        // Real time is on only while the measured rates are awaited, and is turned off again
        // before the picture.
        player.RealTime = true;
        player.WaitFor(() => player.Sees(Target.Saying("fps")) && Net.worldClient!.recentFps > 0);
        player.Wait(2);
        player.RealTime = false;
        player.Picture("debug");
        player.Tap("Show frame rate");
        player.WaitFor<ShowFps>();
        DrawsAZ(player);
        player.Tap("Show frame rate");
        player.WaitForGone<ShowFps>();
        DrawsAZ(player);
        player.Tap("Notice page");
        player.WaitFor("PageWeb/btnBack");
        player.Wait(2);
        player.Expect(PageMgr.focused is PageWeb);
        player.BackTo<PageBattle>();
        WatchesTheTraffic(player);
    }

    /// <summary>
    /// The traffic panel counts the room's reports that came by datagram alone, which the room sends only to the source
    /// that the player's own link has vouched for: the side channel works both ways.
    /// </summary>
    static void WatchesTheTraffic(Player player)
    {
        DrawsAZ(player);
        player.Tap("Traffic");
        player.WaitFor("udpRecv");
        player.RealTime = true;
        // Weaves returns when both rows have counted something or when its turns run out, so the
        // check after it tells the two apart.
        player.Holding([Key.A], () => Weaves(player));
        player.RealTime = false;
        player.Expect(!IsCollecting(player), "the traffic panel counts datagrams both ways");
        player.Tap("btnClose");
        player.WaitForGone<Networking>();
    }

    /// <summary>
    /// Turns a little and back while running, as a player steers: a small turn soon after a report goes by datagram
    /// alone, and so does the room's report of it.
    /// </summary>
    static void Weaves(Player player)
    {
        // Each turn takes 0.3 seconds, so 40 of them bound the attempt at about 12 seconds if a
        // row never fills.
        for (int turn = 0; turn < 40 && IsCollecting(player); turn++)
        {
            // The caller holds A throughout, so adding W for a moment and letting it go swings the
            // heading back and forth.
            player.Holding([Key.W], () => player.Wait(0.15f));
            player.Wait(0.15f);
        }
    }

    /// <summary>Whether either row of datagrams still waits for its first.</summary>
    static bool IsCollecting(Player player) =>
        player.Sees("udpSend/Collecting..") || player.Sees("udpRecv/Collecting..");

    static void DrawsAZ(Player player)
    {
        // An earlier debug page must be gone first, or the wait at the end could be met by the old
        // page instead of the new one.
        player.WaitForGone<PageDebug>();
        // Four points make three lines: across from 500 to 760 at height 560, slanting back to 500
        // at 300, and across again to 760.
        player.Stroke([new(500, 560), new(760, 560), new(500, 300), new(760, 300)]);
        player.WaitFor<PageDebug>();
    }

    static void ChangesHero(Player player)
    {
        player.OpenFromMenu(EContentsType.eCharacter);
        player.Tap("@TEXT_YES");
        player.WaitForScene("SelectCharacter");
        player.WaitForOverlayGone();
        player.Tap("Hero2");
        player.EnterGame();
        player.WaitForTown();
        player.Expect(AccountData.CurrentUnit!.idUnit == 2);
    }

    static void HearsOfANewVersion(Player player)
    {
        // Served only now, with the game already running, so that the repeated version check finds
        // it and not the start of the game.
        player.Sandbox.ServeVersionWith("AppVersion<1020034>\n");
        // A positive remainder shows that the check is already scheduled; setting it to 3 then
        // only brings it forward.
        player.Expect(RemainTime.Get(RemainTime.EType.eRepeat_VersionCheck) > 0);

        // Nobody wants to wait the ten minutes.
        RemainTime.Set(RemainTime.EType.eRepeat_VersionCheck, 3);
        player.WaitFor("@TEXT_UPDATE_CONFIRM");
        player.Tap("PageMsgBox/btnConfirm");
        player.WaitForScene("Updater");
        player.WaitForBox("A new version");
    }
}
