/*
 * Plays the updater's normal course over several starts and compares the packs asked for with
 * those listed. The sittings build on each other: the first fills the pack cache, and the later
 * ones expect to find it and fetch only the difference. The last one leaves packs aside and takes
 * a newer application from the title screen to the downloaded package.
 */
using Tarnvale.Core.Foundation;

namespace Tarnvale.Driver;

/// <summary>The first start downloads every pack; later ones fetch only what has changed or was lost.</summary>
sealed class UpdateJourney : Journey
{
    public override Action<Player>[] Sittings =>
        [
            DownloadsEverything,
            DownloadsNothing,
            FetchesTheChangedPack,
            FetchesADamagedCopyAgain,
            FetchesANewerApplication,
        ];

    static void DownloadsEverything(Player player)
    {
        player.Launch();
        player.Tap("btnPrivacy");
        player.Expect(player.Desktop.Browsed is [var page] && page.AbsolutePath.Contains("Privacy"));
        SaysWhereToReadWithoutABrowser(player);
        player.GoOnToUpdater();
        player.WaitFor(Target.Saying("MB"));
        player.Back();
        player.WaitFor("Leave the game?");
        player.Tap("No");
        // Neither showing the size nor declining to leave may start the download; only the tap
        // below does.
        player.Expect(player.Sandbox.FetchedPacks() is []);

        player.Tap("Download");
        player.WaitFor(Target.Saying("Download complete"));
        var bar = player.WaitFor<Client.UI.ProgressBox>();
        player.Expect(bar.fill.Width == bar.root.Width);
        player.WaitForScene("Title");
        // Both lists are sorted, so this fails on a missing pack and also on one fetched twice.
        player.Expect(player.Sandbox.FetchedPacks().SequenceEqual(player.Sandbox.ListedPacks()));
        player.Expect(AssetMgr.ready && Dict.Loaded);
    }

    /// <summary>Where no browser opens, the press says so and names the page's address.</summary>
    static void SaysWhereToReadWithoutABrowser(Player player)
    {
        player.Desktop.HasBrowser = false;
        player.Tap("btnService");
        player.WaitFor(Target.Saying("/legal/"));
        player.Wait(1);
        player.Picture("no-browser");
        player.Tap("PageMsgBox/btnConfirm");
        player.WaitForGone<Client.UI.PageMsgBox>();
        player.Desktop.HasBrowser = true;
    }

    static void DownloadsNothing(Player player)
    {
        player.Launch();
        player.WaitForScene("Title");

        ThisApp.Restart();
        player.WaitForScene("Introduce");
        // The old asset manager must be gone by now, so that the ready state checked below belongs
        // to the restarted client.
        player.Expect(!AssetMgr.obj);
        player.WaitForScene("Title");
        player.Expect(AssetMgr.ready && player.Sandbox.FetchedPacks() is []);
    }

    static void FetchesTheChangedPack(Player player)
    {
        // Changes the table pack and its line in the checksum list, so it is the one pack whose
        // cached copy is out of date.
        player.Sandbox.PublishTables("news.txt", _ => "A new table");
        player.ReachTitle();
        player.Expect(player.Sandbox.FetchedPacks() is [UpdateSteps.TablePack]);
        player.Expect(AssetStore.Find<TextAsset>("news")?.Text == "A new table");
        // An equal count shows that the new copy took the old one's place instead of joining it.
        player.Expect(UpdateSteps.CachedPacks().Length == player.Sandbox.ListedPacks().Length);
    }

    static void FetchesADamagedCopyAgain(Player player)
    {
        // The replacement is itself a well-formed pack, so being readable is not enough for a
        // cached copy to be kept.
        File.WriteAllBytes(UpdateSteps.CachedPacks()[0], PackWriter.Write([("other.txt", [1])]));
        player.ReachTitle();
        player.Expect(player.Sandbox.FetchedPacks().Length == 1);
    }

    static void FetchesANewerApplication(Player player)
    {
        // The version number served below appears split in the name: 1020034 becomes 1.02.0034.
        var package = Path.Combine(Profile.Folder, "data", "TarnvaleChronicle.1.02.0034.PLAYSTORE.PUB.apk");
        player.ReachTitle();
        player.Sandbox.ServeVersionWith("AppVersion<1020034>\nLinkStore<PLAYSTORE,http://127.0.0.1:9994/new.APK>\n");
        player.Sandbox.Serve("new.APK", "not a package");
        // The title was reached with the old version file, so the check is started by hand to
        // notice the new one.
        VersionUpdater.obj.StartRoutine(VersionUpdater.obj.CheckNewVersion());
        player.Tap("PageMsgBox/btnConfirm");
        player.WaitForScene("Updater");
        player.WaitForBox("A new version");
        player.AllowingError(
            "not a whole one",
            () =>
            {
                player.Tap("Yes");
                player.WaitForBox("could not be fetched");
            }
        );
        // A refused download leaves no package behind and opens nothing.
        player.Expect(!File.Exists(package) && player.Desktop.Browsed is []);

        // With a whole package served, the first Yes retries and brings back the offer, and the
        // second accepts it. The client then hands the file to the desktop and quits.
        player.Sandbox.Serve("new.APK", PackWriter.Write([("manifest", [1])]));
        player.Tap("Yes");
        player.WaitForBox("A new version");
        player.Tap("Yes");
        player.WaitFor(() => Device.QuitRequested);
        player.Expect(File.Exists(package) && player.Desktop.Browsed is [{ IsFile: true }]);
    }
}
