using System.Diagnostics;

namespace Tarnvale.Sandbox.Tests;

/// <summary>
/// What one connection may make the servers hold, before its login and after. It weighs the whole process's memory,
/// so it runs alone.
/// </summary>
[Collection(nameof(OneAtATime))]
public sealed class ConnectionMemoryTests() : SandboxFixture(PreparedAccount.MidGame)
{
    [Fact]
    public void FramesThatSkipANumberBeforeAnyLoginCannotMakeTheServerHoldMuch()
    {
        long before = GC.GetTotalMemory(forceFullCollection: true);
        using var client = new WireClient(Options.Ports.Game);
        for (int number = 2; number < 3000 && client.SendRaw(ConnectionLimitTests.Frame(number)); number++) { }

        client.AwaitClosed();
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - before, long.MinValue, 50 << 20);
        Assert.Single(SandboxLog, logged => logged.Contains("skipped numbers"));
    }

    /// <summary>
    /// Each connection's bound on what waits out of order would let many strangers together make the server hold far
    /// more, so before its login a connection may keep nothing waiting.
    /// </summary>
    [Fact]
    public void ManyConnectionsThatSkipANumberBeforeTheirLoginCannotTogetherMakeTheServerHoldMuch()
    {
        const int Strangers = 500;
        const int PerAddress = 20;
        var clients = Enumerable
            .Range(0, Strangers)
            .Select(i => new WireClient(
                Options.Ports.Game,
                $"127.12.{i / PerAddress / 250}.{i / PerAddress % 250 + 1}"
            ))
            .ToList();
        byte[] skipping =
        [
            .. Enumerable.Range(2, 16).SelectMany(ConnectionLimitTests.Frame),
            .. Packets.BuildFrame(WireClient.Event(eGS_DATA_UPDATE_REQ), WireEnd.Client, Packets.Unnumbered),
        ];

        long before = GC.GetTotalMemory(forceFullCollection: true);
        clients.ForEach(client => client.SendRaw(skipping));
        clients.ForEach(client => client.AwaitAnswerOrClose(eGS_DATA_UPDATE_ACK));

        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - before, long.MinValue, 64 << 20);
        clients.ForEach(client => client.Dispose());
    }

    /// <summary>
    /// A login's answer is the whole account, so a client that asks for it again and again and reads none of it would
    /// have the server keep every copy.
    /// </summary>
    [Fact]
    public void AClientThatReadsNoAnswerIsClosedBeforeTheServerHoldsMuchForIt()
    {
        long before = GC.GetTotalMemory(forceFullCollection: true);
        using var client = new WireClient(Options.Ports.Game);
        var login = WireClient.Event(eAccountLogin_REQ, WireClient.GuestLogin("reader"));
        byte[] logins =
        [
            .. Enumerable
                .Repeat(Packets.BuildFrame(login, WireEnd.Client, Packets.Unnumbered), 100)
                .SelectMany(frame => frame),
        ];
        var sending = Stopwatch.StartNew();
        while (client.SendRaw(logins) && sending.Elapsed < TimeSpan.FromSeconds(30))
            Thread.Sleep(50);

        Assert.InRange(sending.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(30));
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - before, long.MinValue, 50 << 20);
        Assert.Single(SandboxLog, logged => logged.Contains("reads nothing"));
        Scripted("witness").Join().Game.Ask(eGS_POST_LIST_REQ);
    }

    /// <summary>
    /// A player stays connected to its room's server after the room has closed, so that it can read the result; what it
    /// sends then went into the closed room's queue, which nobody empties.
    /// </summary>
    [Fact]
    public void WhatAPlayerSendsToAClosedRoomIsNotKept()
    {
        const byte ByCode = 3;
        RunRoomsFaster(pace: 4);
        Restart(TimeSpan.Zero);
        var (host, guest, room) = MeetByCode("closed");
        EnterBoutByCode(host, room);
        using var client = new WireClient(Options.Ports.Battle);
        var account = guest.Account;
        client.Send(
            eBS_PVP_ROOM_ENTER_REQ,
            body => body.Put(room).Put(account.m_nAccountUID).Put(account.m_sAuthCode).Put((short)0).Put(ByCode)
        );
        client.Await(eBS_PVP_ROOM_ENTER_ACK);
        client.Send(eIamReady_NOT);
        host.Battle.Send(eIamReady_NOT);
        client.Await(eYouCanStart_NOT);
        host.Battle.Dispose();
        client.Await(eBS_PVP_CODE_FINISH_NOT);
        AwaitRoomClosed(room);

        long before = GC.GetTotalMemory(forceFullCollection: true);
        var served = ServedFrom(client.LocalEndPoint);
        var pad = Packets.BuildFrame(WireClient.Event(eChangePad_NOT, body => body.Put((byte)1)), WireEnd.Client, -1);
        byte[] pads = [.. Enumerable.Repeat(pad, 10_000).SelectMany(frame => frame)];
        for (int sent = 0; sent < 30; sent++)
            client.SendRaw(pads);
        // Nothing answers them, so the server's own count tells when it has served them all.
        Assert.True(SpinWait.SpinUntil(() => served() == 30 * 10_000, TimeSpan.FromSeconds(60)), $"{served()} served");
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - before, long.MinValue, 10 << 20);
    }
}
