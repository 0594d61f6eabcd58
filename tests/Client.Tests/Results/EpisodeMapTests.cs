namespace Tarnvale.Client.Tests;

/// <summary>The episode map and the series of runs that it starts.</summary>
public sealed class EpisodeMapTests : ItemTest
{
    const byte Episode = 1;

    readonly SceneObject backstage = new("Backstage");

    public EpisodeMapTests()
    {
        backstage.SetActive(false);
        AssetMgr.obj = backstage.AddComponent<AnyAsset>();
    }

    [Fact]
    public void ATabChangeThatKeepsTheStageOrderShowsTheNewPrice()
    {
        foreach (var type in (EDunType[])[EDunType.eNormal, EDunType.eElite])
        foreach (var stage in DictDungeon.GetListByEpisode((byte)type, Episode))
            AccountData.SetFinishedDun(type, new() { m_sDunID = stage.id, m_byStar = 3 });
        var elite = DictDungeon.GetListByEpisode((byte)EDunType.eElite, Episode)[^1];
        AccountData.currentTownType = (short)ETownType.eFerrowTown;
        GamePlayInfo.lastGate = 1;
        var map = PageMgr.Add<PagePad>();
        Pass(2);
        Assert.Equal("Zone5", Selected());

        map.OnChange(isElite: true);
        Pass(2);
        Assert.Equal("Zone5", Selected());
        Assert.Equal(
            $"{elite.requireTicket}",
            TextsOf(map).SkipWhile(text => text != STR.Get("STAGE_COST")).ElementAt(1)
        );

        string Selected() =>
            map.GetComponentsInChildren<Image>().Single(image => image.Name == "objSelect").Transform.Parent!.Name;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASeriesAndItsRewardsDoNotPassToTheNextHero(bool restarts)
    {
        PageRepeat.dungeonId = 1;
        PageRepeat.Repeat(PageRepeat.RepeatType.Normal);
        PageRepeat.StackItem(new() { m_listMoneyInfo = [new() { m_byType = (byte)EItemType.Gold, m_nValue = 5 }] });
        Assert.True(PageRepeat.repeating);

        if (restarts)
            ThisApp.Restart();
        else
            backstage.AddComponent<PageBattle>().GoSelectCharacter();

        Assert.False(PageRepeat.repeating);
        PageRepeat.Stop();
        Assert.Null(Page.Obj<PageStackReward>());
    }
}
