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

    [Fact]
    public void RelaysOnlyTheLooksThatTheAccountBearsOut()
    {
        var (model, watcher) = (Scripted("model").Join(), Scripted("watcher").Join());
        model.EnterTown();
        watcher.EnterTown();
        var costume = model.Hero.m_listCostumeInfo.First(held => !held.m_bEquip);

        model.Town.Send(eCostumeOn_NOT, body => body.Put(costume.m_sID));
        model.Town.Ask(ePing_REQ, body => body.Put(0f));
        model.Game.Ask(eGS_COSTUME_ON_REQ, body => body.Put(costume.m_nUID));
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

    /// <summary>The one such event that has come before the answer to a ping.</summary>
    static VEventBuff Single(ScriptedPlayer player, EEventID id)
    {
        player.Town.Ask(ePing_REQ, body => body.Put(0f));
        return Assert.Single(player.Town.TakeAll(id)).Read();
    }
}
