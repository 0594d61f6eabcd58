namespace Tarnvale.Client.Session;

/// <summary>
/// Asks the battle room for a ping every second of a bout, and tells the player when it has answered nothing for as
/// long as a slow request takes to say so: the waiting page says that the game is reconnecting, and the bout's clock
/// holds until the room, which keeps the time, is heard again.
/// </summary>
public sealed class StallWatch
{
    /// <summary>Real seconds between pings.</summary>
    const float PingGap = 1;

    /// <summary>Real seconds without an answer after which the player is told, as a slow request is.</summary>
    public const float Patience = 3;

    float nextPing;

    /// <summary>Real time of the oldest ping that the room has not answered yet.</summary>
    float? unansweredSince;

    float answeredAt;

    /// <summary>Real time from which the room has been silent, while the player is told so.</summary>
    float? stalledSince;

    /// <summary>The waiting page that this watch opened, which a request's own page would otherwise be.</summary>
    PageWaiting? page;

    /// <summary>Runs once a frame, after the room's messages have been handled.</summary>
    public void Watch(UniversalClient? room)
    {
        if (room is not VBattleClient { isConnected: true } battle || !World.playing || Decided)
        {
            Reset();
            return;
        }
        float now = Clock.RealTime;
        if (battle.lastPingAnsweredAt != answeredAt)
            (answeredAt, unansweredSince) = (battle.lastPingAnsweredAt, null);
        if (now >= nextPing)
            SendPing(battle, now);
        if (unansweredSince is { } since && now - since >= Patience)
            Stall(since, now);
        else if (stalledSince is not null)
            Recover(now);
    }

    /// <summary>A decided war's room keeps its players while they read the result, but its clock, and its pings, stop.</summary>
    static bool Decided => Page.Obj<PageLeagueWarResult>() is not null;

    void SendPing(VBattleClient battle, float now)
    {
        nextPing = now + PingGap;
        unansweredSince ??= now;
        battle.Ping_REQ(now);
    }

    void Stall(float since, float now)
    {
        if (stalledSince is not null)
            return;
        stalledSince = since;
        Log.Warning($"The battle room has answered nothing for {now - since:0.0} s");
        var open = Page.Obj<PageWaiting>();
        page = open is null ? PageMgr.Add<PageWaiting>() : null;
        page?.SetWaitForSeconds(float.MaxValue);
        (open ?? page)?.SayAtOnce();
        World.single.timeLimit?.Hold(true);
    }

    void Recover(float now)
    {
        Log.Info($"The battle room answers again, after {now - stalledSince:0.0} s");
        Reset();
    }

    void Reset()
    {
        unansweredSince = null;
        if (stalledSince is null)
            return;
        stalledSince = null;
        if (page)
            PageMgr.Remove(page);
        page = null;
        if (World.single)
            World.single.timeLimit?.Hold(false);
    }
}
