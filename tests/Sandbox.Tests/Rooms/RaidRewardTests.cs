namespace Tarnvale.Sandbox.Tests;

/// <summary>What a won raid pays, and to whom.</summary>
public sealed class RaidRewardTests : SandboxFixture
{
    const short BestServer = 1;

    public RaidRewardTests()
        : base(PreparedAccount.Rich)
    {
        RunRoomsFaster(pace: 8);
        Restart(TimeSpan.Zero);
    }

    /// <summary>
    /// A raid's reward goes to the players who came to it: a player who was found and never entered is paid nothing,
    /// takes no place in the party's ranks, and has not felled the boss.
    /// </summary>
    [Fact]
    public void AWonRaidPaysOnlyThePlayersWhoCame()
    {
        var (present, away) = (Scripted("present").Join(), Scripted("away").Join());
        foreach (var player in new[] { present, away })
            player.Game.Ask(eGS_RAID_CODE_MATCH_REQ, body => body.Put((byte)1).Put("").Put("team").Put(BestServer));
        var found = present.Game.Await(eGS_RAID_MATCH_OK_NOT).Read();
        found.Get(out byte _).Get(out string _).Get(out ushort _).Get(out int room);
        string before = Json(Stored(away.Account.m_nAccountUID));
        int tickets = Stored(present.Account.m_nAccountUID).Count(EItemType.TicketRaidReward);
        var boss = RaidRoom.Boss(1)!;
        Assert.True(
            present.TryEnterBattle(eBS_RAID_ROOM_ENTER_REQ, room, body => body.Put((byte)1).Put(boss.sRaidID)).IsOK()
        );
        present.Battle.Send(eIamReady_NOT);
        present.Battle.Await(eYouCanStart_NOT);
        present.Battle.Send(eActivateAi_NOT);
        present.Battle.Send(eAutoPlay_NOT, body => body.Put(true));

        VEvent? won = null;
        present.Battle.WaitUntil(
            () =>
                (won = present.Battle.TakeAll(eBS_RAID_SUCCESS_NOT).FirstOrDefault()) is not null
                || present.Battle.TakeAll(eBS_RAID_FAILED_NOT).Count > 0,
            "the raid's end"
        );
        Assert.NotNull(won);
        var result = won.Read();
        result.Get<VItemList>();
        Assert.Equal(1, result.Get<byte>());
        Assert.Equal(before, Json(Stored(away.Account.m_nAccountUID)));
        Assert.Equal(tickets - 1, Stored(present.Account.m_nAccountUID).Count(EItemType.TicketRaidReward));
    }
}
