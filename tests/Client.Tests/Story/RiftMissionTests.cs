using Tarnvale.Driver;
using static Kestrano.EEventID;

namespace Tarnvale.Client.Tests;

/// <summary>The offer of the rift mission before the rift's elite stage.</summary>
public sealed class RiftMissionTests : StoryTest, IDisposable
{
    const short RiftStage = 1073;
    const short Rescuer = 2;
    const string Unmet = "<color='#ff5470'>";

    readonly List<string> tunes = [];
    readonly VUnitInfo rescuer;

    public RiftMissionTests()
    {
        // The world's own tune follows the world's type, which an earlier test may have left as another mode's.
        GamePlayInfo.PlayType = new(WorldType.Town);
        SampleItems.SignIn(level: 40);
        // The rescuer gets the same experience as the level 40 hero, so neither falls short until
        // FallShort takes it away.
        rescuer = new() { idUnit = Rescuer, exp = AccountData.currentUnitExp };
        AccountData.hasUnits[Rescuer] = rescuer;
        root.SceneObject.AddComponent<Music>();
        Music.loadMethod = name =>
        {
            tunes.Add(name);
            return new(new short[100], 10);
        };
    }

    void IDisposable.Dispose()
    {
        Device.Clock = TimeProvider.System;
        SignOut();
    }

    /// <summary>
    /// Each row names a shortfall and the text that it colours. A low level of the hero colours
    /// none of the three texts, yet it still shuts the mission.
    /// </summary>
    public static TheoryData<string, string?> Shortfalls =>
        new()
        {
            { "none", null },
            { "level", null },
            { "returns", "UI1148" },
            { "rescuer", "UI1149" },
            { "lost hero", "UI1150" },
        };

    [Theory]
    [MemberData(nameof(Shortfalls))]
    public void AnUnmetConditionIsColouredAndShutsTheMissionButNotTheStage(string shortfall, string? colouredKey)
    {
        FallShort(shortfall);
        var page = Open();

        string lines = page.GetComponentsInChildren<Text>().Single(text => text.Name == "conditions").Value;
        string[] keys = ["UI1148", "UI1149", "UI1150"];
        // Compares three flags in the order of the keys, so "rescuer" expects false, true, false.
        // An extra coloured condition fails as much as an absent one.
        Assert.Equal(
            [.. keys.Select(key => key == colouredKey)],
            keys.Select(key => lines.Contains(Unmet + STR.Get(key) + "</color>"))
        );
        Assert.StartsWith(STR.Get("UI1143") + ", ", lines);
        Assert.Equal(shortfall == "none", Button(page, "BtnMission").Enabled);

        // The stage can still be entered without the mission: the request carries the stage's id
        // and the mission's flag stays false.
        var body = Sent(eGS_ELITE_DUN_START_REQ, () => Tap(Button(page, "BtnWithout")));
        Assert.Equal((RiftStage, false), (body.Get<short>(), page.enterWithRiftMission));
    }

    [Fact]
    public void ClosingBringsTheWorldsMusicBackButEnteringLeavesItToTheStage()
    {
        new SceneObject("World").AddComponent<World>().Enabled = false;
        Open().ClosePage();
        Pass(1);
        Assert.Equal(2, tunes.Count);
        Assert.Equal("leaguewar", tunes[0]);
        Assert.NotEqual("leaguewar", tunes[1]);

        var page = Open();
        Sent(eGS_ELITE_DUN_START_REQ, () => page.OnEnter(true));
        page.ClosePage();
        Pass(1);
        // The first opening and closing left two tunes in the list. Opening again adds
        // "leaguewar", and closing after OnEnter adds nothing, so the stage is free to choose its
        // own music.
        Assert.Equal(["leaguewar"], tunes.Skip(2));
    }

    [Fact]
    public void HidingKeepsOnlyTheDayOfTheYearAndTakesTheMarkOffTheStage()
    {
        On(2025, 3, 1);
        var riftStage = OpenEliteStages().GetComponentsInChildren<ZoneElt>()[^1];
        Assert.True(riftStage.HasRiftMission);
        var page = Open();
        Tap(page.GetComponentsInChildren<Toggle>().Single());
        page.ClosePage();
        Pass(1);
        // 1 March 2025 is day 31 + 28 + 1 = 60.
        Assert.Equal(60, Preferences.GetInt("HideRiftMissionDay", -1));
        Assert.False(riftStage.HasRiftMission);

        (int Year, int Month, int Day, bool Hidden)[] days =
        [
            (2025, 3, 1, true),
            (2025, 3, 2, false),
            (2026, 3, 1, true),
            (2028, 2, 29, true),
            (2028, 3, 1, false),
        ];
        foreach (var (year, month, day, hidden) in days)
        {
            On(year, month, day);
            // The date is put on both sides so that a failure names the day that went wrong.
            Assert.Equal((year, month, day, hidden), (year, month, day, PageRiftMission.IsHiddenToday));
        }
    }

    /// <summary>
    /// Id 9 gets the same name as hero 6, which shows what an id without a part of its own falls
    /// back to.
    /// </summary>
    [Theory]
    [InlineData(1, "DOVA")]
    [InlineData(5, "BRISA")]
    [InlineData(6, "NYRA")]
    [InlineData(9, "NYRA")]
    public void TheStoryNamesTheHerosPart(short heroId, string word)
    {
        AccountData.CurrentUnit!.idUnit = heroId;
        string story = Open().GetComponentsInChildren<Text>().Single(text => text.Name == "story").Value;
        Assert.Equal(STR.Get("UI1141", STR.Get("TEXT_CHARACTER_" + word)), story);
    }

    void FallShort(string shortfall)
    {
        var hero = AccountData.CurrentUnit!;
        // "none" has no case here and leaves both heroes as the constructor made them, with the
        // conditions met.
        switch (shortfall)
        {
            case "level":
                hero.exp = 0;
                break;
            case "returns":
                hero.m_byReturnCount = 3;
                break;
            case "rescuer":
                rescuer.exp = 0;
                break;
            case "lost hero":
                // A locked rescuer colours UI1150, whereas one with too little experience colours
                // UI1149.
                rescuer.m_bLock = true;
                break;
        }
    }

    static PagePad OpenEliteStages()
    {
        AccountData.AccountInfo.m_listContentsOpenInfo =
        [
            new() { contentsId = (byte)EContentsOpenType.eConRift, isEnable = true },
        ];
        // The finished stages and the opened rift are entered in the account before the page is
        // added, because the page is built from them.
        foreach (var stage in DictDungeon.GetListByType((byte)EDunType.eElite))
            AccountData.SetFinishedDun(EDunType.eElite, new() { m_sDunID = stage.id, m_byStar = 3 });
        AccountData.currentTownType = (short)ETownType.eFerrowTown;
        GamePlayInfo.lastGate = 1;
        var pad = PageMgr.Add<PagePad>();
        pad.OnChange(isElite: true);
        Pass(2);
        return pad;
    }

    static PageRiftMission Open()
    {
        var page = PageMgr.Add<PageRiftMission>();
        Pass(0.5f);
        return page;
    }

    static ButtonHelper Button(Page page, string name) =>
        page.GetComponentsInChildren<ButtonHelper>().Single(button => button.Name == name);

    /// <summary>
    /// Noon in UTC keeps the date clear of midnight. The clock is static and stays set until
    /// Dispose puts the system's back.
    /// </summary>
    static void On(int year, int month, int day) =>
        Device.Clock = new ManualClock(new DateTimeOffset(year, month, day, 12, 0, 0, TimeSpan.Zero));
}
