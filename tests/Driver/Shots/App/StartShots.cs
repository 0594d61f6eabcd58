/*
 * Plays a launched client from its logo through the terms to the updater, and stops at a different
 * point for each shot. Some shots make the updater fail by having the sandbox serve a replaced
 * file. Return takes such replacements away and restarts with cleared preferences, so that one
 * shot's language, resolution or damaged file does not reach the next.
 */
using Tarnvale.Client.Common;
using Tarnvale.Client.UI;
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The screens between the launch and the title. Each shot plays the way there from a restart.</summary>
sealed class StartShots : ShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [
            new("start-logo", player => player.Wait(3)),
            new("start-terms", player => player.WaitFor("btnAgree")),
            new("start-terms-korean-low", AsksInKoreanAtLowResolution),
            new("update-confirm", AsksToDownload),
            new("update-reconnect", Reconnects),
            new("update-box", FindsNoServer),
            new("update-progress", ReadsTables),
        ];

    public override void Enter(Player player) => player.Launch();

    public override void Return(Player player)
    {
        // The built files come back before the restart, so the restarted client cannot meet a
        // replaced one. Where a shot replaced nothing, these calls do nothing.
        player.Sandbox.ServeBuilt(UpdateSteps.StateFile);
        player.Sandbox.ServeBuilt(PackLayout.Folder + UpdateSteps.TablePack);
        RestartAfresh(player, NatCode.English, lowResolution: false);
    }

    static void RestartAfresh(Player player, NatCode language, bool lowResolution)
    {
        // Clearing comes first, or it could wipe the choices written after it; the restart comes
        // last, so that the client starts with them.
        Preferences.Clear();
        Languages.SetCode(language);
        Option._Write(Option.Type.LowResolution, lowResolution ? 1 : 0);
        ThisApp.Restart();
        player.Frames(1);
    }

    static void AsksInKoreanAtLowResolution(Player player)
    {
        RestartAfresh(player, NatCode.Korean, lowResolution: true);
        player.WaitFor("btnAgree");
        // Makes the shot fail if the low resolution did not take effect, instead of picturing the
        // wrong size.
        player.Expect(Screen.Height == ThisApp.LOW_HEIGHT);
    }

    static void AsksToDownload(Player player)
    {
        player.GoOnToUpdater();
        player.WaitFor("confirmBox");
        player.Wait(2);
    }

    static void Reconnects(Player player)
    {
        // The replacement has to be in place before the download is accepted, since it is the
        // download that must meet it.
        player.Sandbox.Serve(PackLayout.Folder + UpdateSteps.TablePack, "damaged");
        AsksToDownload(player);
        player.AcceptDownloadUntil(() => player.Sees("objReconnect"));
    }

    static void FindsNoServer(Player player)
    {
        player.Sandbox.Serve(UpdateSteps.StateFile, "");
        // The empty state file makes the client log this error, which would otherwise count
        // against the shot; only this error is allowed, and only during these steps.
        player.AllowingError(
            "No application state",
            () =>
            {
                player.GoOnToUpdater();
                player.WaitForBox("could not be reached");
            }
        );
    }

    static void ReadsTables(Player player)
    {
        AsksToDownload(player);
        player.Wait(14);
        player.AcceptDownloadUntil(() => player.Sees(Target.Saying("Lighting the lamps")));
    }
}
