/*
 * Points the content host at a closed local port and runs the updater's version download until it
 * gives up. The updater's routine advances with Pass while the real clock limits the wait.
 * Settings and Log are shared by the whole process, so the host and the log handler are put back
 * whatever the outcome.
 */
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Client.Tests;

/// <summary>A version file that cannot be fetched leaves the updater's box, and the log says why.</summary>
public sealed class VersionDownloadTests : PageTest
{
    const string ContentHost = "contentHost";

    [Fact]
    public void AVersionFileThatCannotBeFetchedLogsWhy()
    {
        var warnings = new List<string>();
        void Note(LogMessage message)
        {
            if (message.Level == LogLevel.Warning)
                warnings.Add(message.Text);
        }
        string? host = Settings.Has(ContentHost) ? Settings.Get(ContentHost) : null;
        Settings.Set(ContentHost, $"http://127.0.0.1:{PortThatRefuses()}");
        Log.Written += Note;
        try
        {
            AssetStore.Mount(new MemoryAssetSource().Add("shipped_version.txt", "AppVersion<1020034>"));
            var updater = Place<VersionUpdater>(
                "<Object><VersionUpdater localVersionFile='shipped_version' /></Object>"
            );
            updater.StartRoutine(updater.DownloadVersion());
            // Twice the patience of one fetch, so a routine that never finishes ends in a failed
            // assertion and not in an endless loop.
            var patience = DateTime.UtcNow + HttpFetch.DefaultPatience * 2;
            while (!updater.isDone && DateTime.UtcNow < patience)
                Pass(0.01f);

            Assert.NotNull(updater.error);
            Assert.Contains(warnings, line => line.Contains("version file") && line.Contains(updater.error));
        }
        finally
        {
            Log.Written -= Note;
            // A host that was not set before is given the web host's value.
            Settings.Set(ContentHost, host ?? Settings.Get(ClientSettings.WebHostName));
        }
    }

    /// <summary>A port of this machine on which nothing listens.</summary>
    static int PortThatRefuses()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Port 0 let the system pick a free port. It is read before the listener is disposed on
        // return, after which connections to it are refused.
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
