/*
 * Plays a new account through the client's own session classes against the sandbox server and
 * checks what the client then holds in AccountData. One test goes from sign-up through the
 * tutorial, the first story mission and a dungeon, then logs in again to see that it was kept. The
 * other puts a second, scripted player in the same town and follows its arrival, walk, talk and
 * departure. Both begin with LogIn and CreateHero and must select the hero before they play on.
 * The client's state is static, so the tests share it and belong to the one-at-a-time collection.
 */
namespace Tarnvale.Sandbox.Tests;

/// <summary>A new player's way in, played by the client's session classes.</summary>
[Collection(nameof(OneAtATime))]
public sealed class FirstHourTests() : ClientFixture(PreparedAccount.New)
{
    const short Dova = 1;
    const short FirstStage = 1;

    [Fact]
    public void SignsUpFollowsTheStoryAndClearsADungeon()
    {
        LogIn();
        Assert.Equal(("", -1, 0), (AccountData.Nick, AccountData.RecentUnitID, AccountData.hasUnits.Count));
        Assert.True(
            AccountData.OpenContents(EContentsOpenType.eConUnitNyra)
                && !AccountData.OpenContents(EContentsOpenType.eConRift)
        );
        CreateHero();
        Step(() => Game.OnGS_TUTO_UNIT_UPDATE_REQ(3, Dova));
        Step(() => Game.OnGS_TUTO_ACCOUNT_UPDATE_REQ(2));
        Step(() => Game.OnGS_UNIT_SELECT_REQ(Dova));

        Step(() => Game.OnGS_MISSION_ACCEPT_REQ(AccountData.Mission.firstStoryID));
        Step(() => Game.OnGS_MISSION_UPDATE_REQ(AccountData.Mission.firstStoryID, 1));
        Step(() => Game.OnGS_MISSION_REWARD_REQ(AccountData.Mission.firstStoryID));
        Step(() => Game.OnGS_POST_RECEIPT_ALL_REQ(true));
        Step(() => Game.OnGS_ATTEND_REWARD_RECEIPT_REQ((byte)EAttendType.eCommon, 1));
        Step(() => Game.OnGS_ATTEND_REWARD_RECEIPT_REQ((byte)EAttendType.eCumulative, 1));

        // Gold is read after the mission, mail and attendance rewards, so that from here only the
        // dungeon moves it.
        var stage = DictDungeon.Get(FirstStage)!;
        int gold = AccountData.GetGold();
        Step(() => Game.OnGS_NORMAL_DUN_START_REQ(FirstStage));
        Step(() => Game.OnGS_NORMAL_DUN_FINISH_REQ(FirstStage, 0, false, 5, [], false, 0));
        // The run reported with 0 and false pays no gold and leaves the tickets at their maximum.
        Assert.Equal(
            (gold, DictStatic.dungeonTicketMax),
            (AccountData.GetGold(), AccountData.GetItemCount(EItemType.TicketNormal))
        );
        Step(() => Game.OnGS_NORMAL_DUN_START_REQ(FirstStage));
        Step(() => Game.OnGS_NORMAL_DUN_FINISH_REQ(FirstStage, 3, true, 60, [], false, 0));
        Step(() => Game.OnGS_NORMAL_DUN_SWEEP_REQ(FirstStage, []));
        // The finished run and the sweep each pay dropGold and take requireTicket, hence two of
        // both.
        Assert.Equal(gold + 2 * stage.dropGold, AccountData.GetGold());
        Assert.Equal(
            DictStatic.dungeonTicketMax - 2 * stage.requireTicket,
            AccountData.GetItemCount(EItemType.TicketNormal)
        );
        Assert.True(AccountData.currentUnitLv > 1 && AccountData.AllEquipList.Count >= 4);

        // Copied before the second login, because the client's value is replaced by what the
        // server sends back.
        int experience = AccountData.currentUnitExp;
        LogIn();
        Step(() => Game.OnGS_UNIT_SELECT_REQ(Dova));
        Assert.Equal(experience, AccountData.currentUnitExp);
        Assert.True(AccountData.Mission.isRewarded(AccountData.Mission.firstStoryID));
    }

    [Fact]
    public void MeetsAnotherPlayerInTownSeesThemWalkAndTalksToThem()
    {
        LogIn();
        CreateHero();
        Step(() => Game.OnGS_UNIT_SELECT_REQ(Dova));
        Keeper.ConnectWorldClient(VTownClient.Obj);
        RunUntil(() => Net.enteredRoom && VTownClient.Obj.IsSideChannelUp);
        VTownClient.Obj.IamReady_NOT();
        Assert.Equal(1, AccountData.myTownChannel);

        var other = Scripted("the other").Join();
        other.EnterTown();
        other.SayNearby("Over here");
        RunUntil(() => LastLine(EChatType.eArea) is { m_strNick: "Bramble", m_strMsg: "Over here" });
        Assert.Equal(["Wren", "Bramble"], Announced.Select(unit => unit.nickname));

        other.WalkTo(other.Unit.x + 2, other.Unit.z);
        RunUntil(() => WhereIs(other) is { } seen && seen.x > other.Unit.x + 1);

        VChatClient.Obj.OnCS_SERVER_CHAT_REQ("Hello");
        // The var pattern matches whatever Hear returns, so it only gives the line a name for the
        // string.
        Assert.Equal("Wren: Hello", other.Hear() is var line ? $"{line.m_strNick}: {line.m_strMsg}" : "");
        other.Whisper("wren", "Psst");
        RunUntil(() =>
            LastLine(EChatType.eServer)?.m_strMsg == "Hello" && LastLine(EChatType.eWhisper)?.m_strMsg == "Psst"
        );

        other.Dispose();
        RunUntil(() => Announced.All(unit => unit.uid != other.Unit.uid));
    }

    /// <summary>
    /// Evaluated anew at each enumeration, so a condition polled by RunUntil sees units that have
    /// arrived since.
    /// </summary>
    static IEnumerable<VCreateUnit> Announced =>
        Enumerable.Range(0, GamePlayInfo.unitsToCreate.Count).Select(i => GamePlayInfo.unitsToCreate[i]);

    static VChatMsg? LastLine(EChatType channel) =>
        AccountData.GetChatMsg((byte)channel, AccountData.GetLastIndex(channel));

    /// <summary>There is no scene to move a unit in, so the client asks for the town as it stands.</summary>
    static VCreateUnit? WhereIs(ScriptedPlayer other)
    {
        // Emptied first, so that the wait below ends on the answer to this request and not on
        // units listed earlier. A caller that polls this method sends one request per poll.
        GamePlayInfo.unitsToCreate.Clear();
        VTownClient.Obj.OnSleepAwake_NOT(false);
        RunUntil(() => GamePlayInfo.unitsToCreate.Count > 0);
        return Announced.FirstOrDefault(unit => unit.uid == other.Unit.uid);
    }

    /// <summary>
    /// The nickname goes before the hero, and the hero is left unselected for the caller to select.
    /// The "Basic_0" set must hold at least two pieces, since both are sent by index.
    /// </summary>
    void CreateHero()
    {
        short[] outfit = [.. DictCostume.GetEnumeratorByType(Dova, "Basic_0")!];
        Step(() => Game.OnGS_NICK_CREATE_REQ("Wren"));
        Step(() =>
            Game.OnGS_UNIT_CREATE_REQ(Dova, Piece("Hair_A0"), Piece("Face_0"), outfit[0], outfit[1], Piece("Basic"))
        );

        static short Piece(string type) => DictCostume.GetSingleByType(Dova, type);
    }
}
