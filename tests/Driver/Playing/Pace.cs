using System.Diagnostics;
using Kestrano;
using Tarnvale.Client.App;
using Tarnvale.Client.Pages;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Net;

namespace Tarnvale.Driver;

/// <summary>Holds frames to real time while a server may be at work, and lets them race otherwise.</summary>
sealed class Pace
{
    /// <summary>How long after the last event on a connection an answer is still looked for.</summary>
    static readonly TimeSpan answerTime = TimeSpan.FromSeconds(1);

    /// <summary>The same for an answer that must come, which a loaded machine can delay.</summary>
    static readonly TimeSpan slowAnswerTime = TimeSpan.FromSeconds(10);

    readonly Stopwatch sinceFrame = Stopwatch.StartNew();
    readonly Stopwatch sinceTraffic = new();
    int traffic;

    public bool AlwaysRealTime { get; set; }

    public bool OnlyWhileBlocked { get; set; }

    /// <summary>Each frame counts its own seconds, while it still keeps to real time if a server is at work.</summary>
    public bool CountsOwnSeconds { get; set; }

    bool IsServerAwaited =>
        HttpFetch.InFlight + PackRequest.InFlight > 0
        || VNetClient.SharedHost.IsOverlayWaiting
        || (
            OnlyWhileBlocked
                ? IsPlayerBlocked
                : sinceTraffic.IsRunning && sinceTraffic.Elapsed < (IsAnswerDue ? slowAnswerTime : answerTime)
        );

    static bool IsAnswerDue =>
        Page.Obj<PageWaiting>() || SceneChanger.single && Net.worldClient is { isConnected: true };

    /// <summary>
    /// A stage that the client plays alone. Its frames count their own seconds even while an answer is looked for,
    /// since no server keeps its time: so its rolls and blows follow from the play alone, however long the answers
    /// around it took to come.
    /// </summary>
    static bool IsPlayedAlone => World.playing && World.single.worldConnect == WorldConnect.Self;

    static bool IsPlayerBlocked => Page.Obj<PageWaiting>() || Page.Obj<PageNetRescue>() || SceneChanger.single;

    /// <summary>
    /// The game's seconds that the next frame counts: a frame's own, or while frames keep to real time, as long as the
    /// last one really took, up to the engine's longest step, as a window's frames count. A loaded machine draws fewer
    /// frames than the servers' clocks expect, and a game that counted a frame's own seconds whatever they took fell
    /// behind them: of one raid's two clients, the slower saw the boss's awakening end 1.6 s later and its fight last
    /// 2 s less.
    /// </summary>
    public float NextFrameSeconds { get; private set; } = Player.FrameSeconds;

    public void EndFrame(float seconds)
    {
        if (traffic != NetActivity.Count)
        {
            traffic = NetActivity.Count;
            sinceTraffic.Restart();
        }

        bool keepsToRealTime = AlwaysRealTime || IsServerAwaited;
        var left = TimeSpan.FromSeconds(seconds) - sinceFrame.Elapsed;
        if (left > TimeSpan.Zero && keepsToRealTime)
            Thread.Sleep(left + TimeSpan.FromMilliseconds(0.5));
        NextFrameSeconds =
            keepsToRealTime && !IsPlayedAlone && !CountsOwnSeconds
                ? Math.Clamp((float)sinceFrame.Elapsed.TotalSeconds, seconds, Clock.LongestStep)
                : seconds;
        sinceFrame.Restart();
    }
}
