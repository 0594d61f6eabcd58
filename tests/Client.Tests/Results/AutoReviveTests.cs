using Tarnvale.Driver;
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

/// <summary>The revive box under auto play, for a hero with cubics and no ticket.</summary>
public sealed class AutoReviveTests : ItemTest, IDisposable
{
    readonly ScriptedServer room = new();

    public AutoReviveTests()
    {
        Connect(VBattleClient.Obj, room);
        AccountData.Insert((byte)EItemType.CubicFree, 1000);
        Preferences.SetInt(AutoPlay.key, 1);
        var backstage = new SceneObject("Backstage");
        backstage.SetActive(false);
        PageBattle.single = backstage.AddComponent<PageBattle>();
        PageBattle.single.autoPlay = Template.Load("autoplay").Instantiate<AutoPlay>(root.Transform);
        PageBattle.single.autoPlay.SceneObject.SetActive(true);
        (PageRaidBoss.autoUseCubic, GamePlayInfo.cntCubicRevive) = (true, 0);
    }

    void IDisposable.Dispose()
    {
        (PageRaidBoss.autoUseCubic, PageRaidBoss.autoRevive) = (false, false);
        (GamePlayInfo.cntCubicRevive, PageBattle.single) = (0, null);
        VBattleClient.Obj.Shutdown();
        room.Dispose();
        SignOut();
    }

    [Fact]
    public void ItAsksOnceEvenWhenALongFrameSkipsTheThirdSecond()
    {
        PageMgr.Add<PageReviveBox>();
        Pass(2.5f);
        Assert.Equal(0, Requests());
        FrameLoop.Run(2);
        Assert.Equal(1, Requests());
        Pass(3);
        Assert.Equal(1, Requests());
    }

    [Fact]
    public void ItDoesNotAskOnceTheCubicRevivesAreUsedUp()
    {
        GamePlayInfo.cntCubicRevive = DictStatic.WorldBoss.RaidRevivalMax;
        PageMgr.Add<PageReviveBox>();
        Pass(6);
        Assert.Equal(0, Requests());
    }

    /// <summary>
    /// With a feather held and its option ticked, the box asks by itself, also when it opens while the page that told
    /// of a silent room is still closing.
    /// </summary>
    [Fact]
    public void ItAsksForAFeathersReviveAfterAStall()
    {
        SampleItems.Stack(EConsumeItemID.RaidRevival, 20);
        PageRaidBoss.autoRevive = true;
        var stall = PageMgr.Add<PageWaiting>();
        PageMgr.Add<PageReviveBox>();
        Pass(1.2f);
        PageMgr.Remove(stall);
        Pass(4);
        Assert.Equal(1, Requests());
    }

    /// <summary>Counted once a later message has arrived, so that none is still on its way.</summary>
    int Requests()
    {
        int before = room.Count(eSkip_NOT);
        VBattleClient.Obj.Skip_NOT();
        Assert.True(SpinWait.SpinUntil(() => room.Count(eSkip_NOT) > before, 5000));
        return room.Count(eUnitRevived_REQ);
    }
}
