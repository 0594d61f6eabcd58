/*
 * Serves the updater one fault after another and expects each to end in a message box, and mostly
 * in a logged error that names the cause. A sitting launches the client once; RetriesInto then
 * presses Yes to meet the next fault, and RetriesIntoTitle presses it after the fault is gone. The
 * faults follow the updater's own order, from application state through version file and checksum
 * list to packs, so each step must be served well before the next can fail.
 */
using static Tarnvale.Driver.UpdateSteps;

namespace Tarnvale.Driver;

/// <summary>Whatever goes wrong in an update ends in its box, and trying again works once the fault is gone.</summary>
sealed class UpdateFaultsJourney : Journey
{
    public override Action<Player>[] Sittings => [IsBlocked, MeetsBrokenAnswers, MeetsBrokenTables, IsCutOff];

    static void IsBlocked(Player player)
    {
        // The message carries a text per language, so the wait below passes only if the updater
        // picks the German one.
        player.Desktop.Language = "de";
        player.Sandbox.Serve(
            StateFile,
            """{"strMsg":"{English}Closed{/English}{Deutsch}Wartung{/Deutsch}","bIsBlockApp":true,"bIsWhite":false}"""
        );
        player.Launch();
        player.GoOnToUpdater();
        player.WaitFor("Wartung");
        player.Back();
        player.Tap("OK");
        player.Expect(Device.QuitRequested);
    }

    static void MeetsBrokenAnswers(Player player)
    {
        var sandbox = player.Sandbox;
        sandbox.Serve(StateFile, "<html>Bad gateway</html>");
        LoggingError(
            player,
            "No application state",
            _ =>
            {
                player.Launch();
                player.WaitForBox("could not be reached");
            }
        );

        // The application is still marked as blocked, but with bIsWhite true the updater goes on
        // to the version file, which the next faults need.
        sandbox.Serve(StateFile, """{"strMsg":"","bIsBlockApp":true,"bIsWhite":true}""");
        foreach (
            var (line, error) in ((string, string)[])
                [
                    ("LinkStore<x>", "'Comma'"),
                    ("PackVolume<one>", "not a number"),
                    ("ServerList_0<127.0.0.1>", "no address and port"),
                ]
        )
        {
            // Adds to the built version file, not to what was served last, so each pass has just
            // its own faulty line.
            sandbox.ServeVersionWith(line);
            RetriesInto(player, "version could not be checked", error);
        }

        // A well-formed number this time, so the version file passes and the fault moves on to the
        // checksum list, which is not found.
        sandbox.ServeVersionWith("PackVolume<99>");
        RetriesInto(player, "list of game data", "404");

        sandbox.ServeBuilt(VersionFilePath);
        // A readable pack with the wrong contents: only the comparison with the listed checksum
        // can refuse it.
        var damaged = PackWriter.Write([("wrong.txt", [1])]);
        sandbox.Serve(PackLayout.Folder + TablePack, damaged);
        RetriesInto(player, "download failed", "checksum");
        player.Expect(
            !Preferences.Has(TablePack) && !CachedPacks().Any(file => File.ReadAllBytes(file).SequenceEqual(damaged))
        );

        sandbox.ServeBuilt(PackLayout.Folder + TablePack);
        RetriesIntoTitle(player);
    }

    static void MeetsBrokenTables(Player player)
    {
        var sandbox = player.Sandbox;
        // The list now names a pack outside its folder. It must be refused as a whole, before any
        // pack is fetched.
        sandbox.Serve(ChecksumFile, sandbox.BuiltText(ChecksumFile).Replace(TablePack, "../" + TablePack));
        player.AllowingError(
            "Fail to parse CRC file!",
            () =>
                player.AllowingError(
                    "xls.Static",
                    () =>
                    {
                        player.Launch();
                        player.WaitForBox("data is faulty");
                    }
                )
        );
        player.Expect(sandbox.FetchedPacks() is [] && !Preferences.Has("../" + TablePack));

        // Repeats the table's last row, so rows a, b become a, b, b. Publishing also starts from
        // the built checksum list, which drops the bad name above and lists the changed pack
        // correctly, so the fault shows only when the table is read.
        sandbox.PublishTables("xls.Unit.txt", rows => rows.TrimEnd() + "\r\n" + rows.TrimEnd().Split('\n')[^1]);
        RetriesInto(player, "data is faulty", "Unit");
        player.Expect(!AssetMgr.ready);

        // List and pack go back together, since either alone would fail the checksum.
        sandbox.ServeBuilt(ChecksumFile);
        sandbox.ServeBuilt(PackLayout.Folder + TablePack);
        RetriesIntoTitle(player);
    }

    static void IsCutOff(Player player)
    {
        using var server = new CuttingWebServer(player.Sandbox);
        // Taken before the launch, to show that the half-sent packs leave no file behind.
        var cached = CachedPacks();
        player.Sandbox.ServeVersionWith(server.PackPathLine);
        player.Launch();
        player.WaitFor(Target.Saying("Reconnecting"));
        player.AllowingError("BundleDownloader[0] Error", () => player.WaitForBox("could not be opened"));
        player.Expect(CachedPacks().SequenceEqual(cached));

        server.Cuts = false;
        RetriesIntoTitle(player);
    }

    /// <summary>Answers Yes, and meets the next fault: its error in the log, and then its box.</summary>
    static void RetriesInto(Player player, string box, string error) =>
        LoggingError(
            player,
            error,
            logged =>
            {
                player.Tap("msgBox/btnYes");
                // The log comes before the box because several faults in a row share the same
                // words, and the box of the previous one could otherwise satisfy the wait.
                player.AcceptDownloadUntil(logged);
                player.WaitForBox(box);
            }
        );

    /// <summary>Plays steps that must log an error naming the fault, so that whoever meets its box can read why.</summary>
    static void LoggingError(Player player, string error, Action<Func<bool>> steps)
    {
        var logged = false;
        void Note(LogMessage message) => logged |= message.Level == LogLevel.Error && message.Text.Contains(error);

        Log.Written += Note;
        try
        {
            // The steps get a function, not the flag's value, so that they can poll it while the
            // log is still being written.
            player.AllowingError(error, () => steps(() => logged));
        }
        finally
        {
            // Removed even when a step fails, or the handler would go on listening after this
            // call.
            Log.Written -= Note;
        }
        player.Expect(logged, $"the log names the fault ({error})");
    }

    static void RetriesIntoTitle(Player player)
    {
        player.Tap("msgBox/btnYes");
        player.GoOnToTitle();
    }
}
