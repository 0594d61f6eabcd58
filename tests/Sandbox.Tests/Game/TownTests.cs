namespace Tarnvale.Sandbox.Tests;

/// <summary>Who hears of whom in town.</summary>
public sealed class TownTests() : SandboxFixture(PreparedAccount.MidGame)
{
    [Fact]
    public void AnnouncesEachUnitOnceAndOnlyInItsChannel()
    {
        var (early, slow, away) = (Scripted("early").Join(), Scripted("slow").Join(), Scripted("away").Join());
        slow.Town.Ask(
            eTS_TOWN_ENTER_REQ,
            body => body.Put(slow.Account.m_nAccountUID).Put(slow.Account.m_sAuthCode).Put(false)
        );
        slow.Town.Await(eUnitAdd_NOT);
        away.Game.Ask(eGS_TOWN_CHANNEL_CHANGE_REQ, body => body.Put((short)2).Put((short)ETownType.eFerrowTown));
        Assert.Empty(early.EnterTown());
        Assert.Empty(away.EnterTown());

        slow.Town.Send(eIamReady_NOT);
        slow.Town.Send(eIamReady_NOT);

        Assert.Equal(
            early.Nick,
            Assert.Single(Single(slow, eYouCanStart_NOT).Get<List<VAlreadyFightingUnit>>()).nickname
        );
        Assert.Empty(slow.Town.TakeAll(eUnitAdd_NOT));
        Assert.Equal(slow.Nick, Single(early, eUnitAdd_NOT).Get<VCreateUnit>().nickname);
        var channels = early
            .Game.Ask(eGS_CHANNEL_LIST_REQ, body => body.Put((short)ETownType.eFerrowTown))
            .Get<Dictionary<short, VTownListInfo>>();
        Assert.Equal([2, 1, 0], channels.Values.Select(channel => channel.m_nUserCnt));
    }

    /// <summary>
    /// A look is relayed once the account bears it out, and once for each change: the same notice sent again without
    /// pause, as a stranger might, would have every one of them sent to everybody in town.
    /// </summary>
    [Fact]
    public void RelaysOnlyTheLooksThatTheAccountBearsOutOnceForEachChange()
    {
        var (model, watcher) = (Scripted("model").Join(), Scripted("watcher").Join());
        model.EnterTown();
        watcher.EnterTown();
        var costume = model.Hero.m_listCostumeInfo.First(held => !held.m_bEquip);

        model.Town.Send(eCostumeOn_NOT, body => body.Put(costume.m_sID));
        model.Town.Ask(ePing_REQ, body => body.Put(0f));
        model.Game.Ask(eGS_COSTUME_ON_REQ, body => body.Put(costume.m_nUID));
        for (int again = 0; again < 100; again++)
            model.Town.Send(eCostumeOn_NOT, body => body.Put(costume.m_sID));
        model.Town.Ask(ePing_REQ, body => body.Put(0f));

        var relayed = Single(watcher, eCostumeOn_NOT);
        Assert.Equal((model.Unit.uid, costume.m_sID), (relayed.Get<int>(), relayed.Get<short>()));
        var seenLater = Scripted("latecomer").Join().EnterTown().Single(unit => unit.uid == model.Unit.uid);
        Assert.Contains(seenLater.unitInfo!.m_listCostumeInfo, worn => worn.m_sID == costume.m_sID);
    }

    [Fact]
    public void WhoOptsOutOfHitsIsKnownForItToLatecomers()
    {
        var shy = Scripted("shy").Join();
        shy.EnterTown();

        shy.Town.Send(
            eChangeButton_NOT,
            body => body.Put((ushort)Universal.UniversalUnit.CUSTOM_BTN_PREVENT_HIT).Put(true)
        );
        shy.Town.Ask(ePing_REQ, body => body.Put(0f));

        Assert.True(Assert.Single(Scripted("latecomer").Join().EnterTown()).preventHitTown);
    }

    /// <summary>
    /// The lines said nearby go out together a few times a second. A flood of long lines in one such gap would make one
    /// message larger than a frame may hold, which ended the connection of everybody in town.
    /// </summary>
    [Fact]
    public void AFloodOfLinesNearbyLosesItsExtraLinesAndEndsNobody()
    {
        var (witness, flooder) = (Scripted("witness").Join(), Scripted("flooder").Join());
        witness.EnterTown();
        flooder.EnterTown();
        var random = new Random(38);
        for (int line = 0; line < 2000; line++)
            flooder.SayNearby(new string(random.GetItems<char>(Letters, DictStatic.MAX_CHAT_LENGTH)));
        flooder.Town.Ask(ePing_REQ, body => body.Put(0f));
        witness.SayNearby("Still here");

        var heard = new List<VChatMsg>();
        witness.Town.WaitUntil(
            () =>
            {
                heard.AddRange(RoomReports.Lines(witness.Town.TakeAll(eActionChanged_NOT)));
                return heard.Exists(IsWitnesss);
            },
            "the witness's own line"
        );
        Assert.InRange(heard.Count(line => line.m_strNick == flooder.Nick), 1, 1000);
        Assert.Single(SandboxLog, logged => logged.Contains($"{flooder.Nick} says more than"));

        bool IsWitnesss(VChatMsg line) => (line.m_strNick, line.m_strMsg) == (witness.Nick, "Still here");
    }

    /// <summary>
    /// A walk is told to everybody in the town. A stranger who asks for walks without pause has the latest of each tick
    /// told, not each, so that the players beside it are not sent more than a slow link carries until their
    /// connections close; its last walk is still told.
    /// </summary>
    [Fact]
    public void AFloodOfWalksIsToldAWalkATick()
    {
        const int Walks = 2000;
        var (witness, walker) = (Scripted("witness").Join(), Scripted("walker").Join());
        witness.EnterTown();
        walker.EnterTown();
        var (x, z) = (walker.Unit.x, walker.Unit.z);
        for (int walk = 0; walk < Walks; walk++)
            walker.WalkTo(x + walk % 5, z);
        walker.WalkTo(x - 3, z - 3);
        walker.Town.Ask(ePing_REQ, body => body.Put(0f));
        witness.SayNearby("Still here");

        var told = new List<VEvent>();
        witness.Town.WaitUntil(
            () =>
            {
                told.AddRange(witness.Town.TakeAll(eActionChanged_NOT));
                return RoomReports.Lines(told).Any(line => line.m_strMsg == "Still here");
            },
            "the witness's own line"
        );
        var walks = RoomReports.Walks(told).Where(walk => walk.Unit == walker.Unit.uid).ToList();
        Assert.InRange(walks.Count, 1, Walks / 10);
        Assert.Equal((x - 3, z - 3), walks[^1].Point);
    }

    /// <summary>
    /// An account that enters its town again and again, each time on a new connection that says it is ready, had
    /// everybody there told of its arrival each time, and its hero made on every screen; past a few entries in a while,
    /// its next entry is refused, and nobody is told of it.
    /// </summary>
    [Fact]
    public void AnAccountThatEntersItsTownWithoutPauseIsRefusedBeforeItFloodsTheOthersThere()
    {
        var (player, stranger) = (Scripted("player").Join(), Scripted("stranger").Join());
        player.EnterTown();
        stranger.Game.Ask(eGS_TO_OTHER_SERVER_READY_REQ, body => body.Put((byte)ENetType.eTS));

        int entered = 0;
        while (entered < 10 * Options.MostTownEntries && EntersAgain(stranger))
            entered++;
        player.Town.Ask(ePing_REQ, body => body.Put(0f));

        Assert.InRange(entered, Options.MostTownEntries, 10 * Options.MostTownEntries - 1);
        Assert.Equal(
            entered,
            player.Town.TakeAll(eUnitAdd_NOT).Count(add => add.Read().Get<VCreateUnit>().nickname == stranger.Nick)
        );
    }

    /// <summary>Enters the town on a new connection, and says that it is ready there, unless it is refused.</summary>
    bool EntersAgain(ScriptedPlayer player)
    {
        using var again = new ScriptedConnection(Options.Ports.Town);
        var answer = again.Try(
            eTS_TOWN_ENTER_REQ,
            body => body.Put(player.Account.m_nAccountUID).Put(player.Account.m_sAuthCode).Put(false)
        );
        if (!answer.IsOK())
        {
            Assert.Equal(eFRET_TIME_NOT, answer.m_eRetValue);
            return false;
        }
        again.Await(eUnitAdd_NOT);
        again.Send(eIamReady_NOT);
        again.Await(eYouCanStart_NOT);
        return true;
    }

    const string Letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    /// <summary>The one such event that has come before the answer to a ping.</summary>
    static VEventBuff Single(ScriptedPlayer player, EEventID id)
    {
        player.Town.Ask(ePing_REQ, body => body.Put(0f));
        return Assert.Single(player.Town.TakeAll(id)).Read();
    }
}
