using System.Diagnostics;
using System.Net.Sockets;

namespace Tarnvale.Client.Session;

/// <summary>Times a connect to each battle server, and remembers the fastest for the match requests.</summary>
public sealed class PingLatency : Component
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>The best time so far, in milliseconds.</summary>
    int min = int.MaxValue;

    public void CheckPing(Dictionary<short, string> hostByUid)
    {
        foreach (var (uid, host) in hostByUid)
            StartRoutine(StartPing(uid, host));
    }

    /// <returns>The milliseconds that it took, or null when the host cannot be reached.</returns>
    static async Task<int?> TimeConnectAsync(string host, int port)
    {
        try
        {
            using var patience = new CancellationTokenSource(Patience);
            using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            var watch = Stopwatch.StartNew();
            await socket.ConnectAsync(host, port, patience.Token).ConfigureAwait(false);
            return (int)watch.ElapsedMilliseconds;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ArgumentException)
        {
            return null;
        }
    }

    IEnumerator StartPing(short uid, string host)
    {
        var probe = TimeConnectAsync(host, ClientSettings.BattlePort);
        while (!probe.IsCompleted)
            yield return null;
        if (probe.Result is not { } time || time >= min)
            yield break;
        min = time;
        AccountData.bestLatencyBSUID = uid;
        Log.Info($"IP :{host}, ping time: {time}, bestBSUID: {uid}");
    }
}
