namespace Tarnvale.Sandbox.Tests;

/// <summary>A hero lost in the rift, and brought back by another.</summary>
public sealed class RiftTests() : SandboxFixture(PreparedAccount.Veteran)
{
    const short RiftStage = 1073;
    const short OtherStage = 1001;
    const short Dova = 1;

    [Fact]
    public void ALostHeroWaitsForAnotherToWinTheRiftsStage()
    {
        var me = Scripted("me").Join();
        Assert.Contains(me.Account.m_listContentsOpenInfo, open => open is { contentsId: 5, isEnable: true });
        Assert.Equal(Dova, me.Hero.idUnit);
        Start(me, RiftStage);
        me.Game.Ask(eGS_UNIT_RIFT_LOCK_REQ);
        Assert.True(Stored(me.Account.m_nAccountUID).Heroes[Dova].Info.m_bLock);

        AssertRefused(me, eGS_ELITE_DUN_FINISH_REQ, Report(RiftStage, won: true), eFRET_FINISH_ALREADY);
        AssertRefused(me, eGS_UNIT_SELECT_REQ, body => body.Put(Dova), eFRET_FAILED);
        AssertRefused(me, eGS_UNIT_DELETE_REQ, body => body.Put(Dova), eFRET_UNIT_DELETE_NOT);

        me.Game.Ask(eGS_UNIT_SELECT_REQ, body => body.Put(HeroIds.Yuvo));
        AssertRefused(me, eGS_UNIT_RIFT_UNLOCK_REQ, null, eFRET_FAILED);
        Start(me, RiftStage);
        AssertRefused(me, eGS_UNIT_RIFT_LOCK_REQ, null, eFRET_FAILED);
        me.Game.Ask(eGS_ELITE_DUN_FINISH_REQ, Report(RiftStage, won: true));

        var answer = me.Game.Ask(eGS_UNIT_RIFT_UNLOCK_REQ);
        Assert.Equal((Dova, (byte)1), (answer.Get<short>(), answer.Get<byte>()));
        var dova = Stored(me.Account.m_nAccountUID).Heroes[Dova].Info;
        Assert.Equal((false, (byte)1, 0), (dova.m_bLock, dova.m_byReturnCount, dova.exp));
        AssertRefused(me, eGS_UNIT_RIFT_UNLOCK_REQ, null, eFRET_FAILED);
        me.Game.Ask(eGS_UNIT_SELECT_REQ, body => body.Put(Dova));
    }

    [Fact]
    public void OnlyTheRiftsRunningStageLocksAndOnlyItsRescueUnlocks()
    {
        var me = Scripted("me").Join();
        AssertRefused(me, eGS_UNIT_RIFT_LOCK_REQ, null, eFRET_FAILED);
        Start(me, OtherStage);
        AssertRefused(me, eGS_UNIT_RIFT_LOCK_REQ, null, eFRET_FAILED);
        me.Game.Ask(eGS_ELITE_DUN_FINISH_REQ, Report(OtherStage, won: true));

        Start(me, RiftStage);
        me.Game.Ask(eGS_UNIT_RIFT_LOCK_REQ);
        me.Game.Ask(eGS_UNIT_SELECT_REQ, body => body.Put(HeroIds.Yuvo));
        foreach (var (stage, won) in ((short, bool)[])[(OtherStage, true), (RiftStage, false)])
        {
            Start(me, stage);
            me.Game.Ask(eGS_ELITE_DUN_FINISH_REQ, Report(stage, won));
            AssertRefused(me, eGS_UNIT_RIFT_UNLOCK_REQ, null, eFRET_FAILED);
        }
    }

    static void Start(ScriptedPlayer player, short stage) =>
        player.Game.Ask(eGS_ELITE_DUN_START_REQ, body => body.Put(stage));

    static Action<VEventBuff> Report(short stage, bool won) =>
        body => body.Put(stage).Put((byte)3).Put(won).Put(60).Put(new Dictionary<short, float>()).Put((byte)0);
}
