/*
 * Tests the cheering part of the league war panel: which amounts a player may choose, when
 * cheering is blocked, and how the cheer cards move. Panel builds a war with the player and one
 * other member, and the tests then open the choices or report a cheer through OnHeartsFly, pass
 * time and look up named objects in the template. The unableCheers object shows the block, which
 * can come from the league's cool-down or from the player having no hearts.
 */
using Tarnvale.Client.Modes;
using static Tarnvale.Client.Tests.WarRoom;

namespace Tarnvale.Client.Tests;

/// <summary>Cheering on the war's real template: the choices that the hearts pay for, and the league's cool-down.</summary>
public sealed class LeagueWarCheerTests : ItemTest
{
    LeagueWarInfo Panel(byte myHearts)
    {
        var panel = WarRoom.Panel(
            new VLeagueWarInfo
            {
                commanderUid = 2,
                members = [Member(AccountData.AccountUID, hearts: myHearts), Member(2, hearts: 40)],
            }
        );
        // The watchers' group is switched on by hand, as no fight is run here that would bring it
        // up.
        panel.Transform.FindDeep("grpObserve")!.SceneObject.SetActive(true);
        Pass(0.1f);
        return panel;
    }

    static SceneObject Find(LeagueWarInfo panel, string name) => panel.Transform.FindDeep(name)!.SceneObject;

    /// <summary>
    /// An amount opens when the hearts cover it in full: 25 pays for 10 and 20 but not 30, and 50
    /// still pays for 50.
    /// </summary>
    [Theory]
    [InlineData(25, new[] { 10, 20 })]
    [InlineData(50, new[] { 10, 20, 30, 40, 50 })]
    public void OnlyTheChoicesThatTheHeartsPayForOpen(byte hearts, int[] shown)
    {
        var panel = Panel(hearts);

        panel.OnOpenCheer();

        Assert.True(Find(panel, "cheerGroup").ActiveSelf);
        int[] open = [.. new[] { 10, 20, 30, 40, 50 }.Where(amount => Find(panel, $"Cheer{amount}").ActiveSelf)];
        Assert.Equal(shown, open);
    }

    [Fact]
    public void FewerThanTenHeartsOpenNoChoices()
    {
        // Nine is one short of the cheapest choice, so a message appears in place of an empty
        // group.
        var panel = Panel(9);

        panel.OnOpenCheer();

        Assert.False(Find(panel, "cheerGroup").ActiveSelf);
        Assert.Contains(STR.Get("UI1045"), Messages);
    }

    [Fact]
    public void AnotherMembersCheerCoolsTheLeagueDownButTheOpponentsDoesNot()
    {
        var panel = Panel(30);
        var wren = Row(panel, 2);

        // The UID is the same as that of our own member, so only isOurs keeps this cheer from
        // lowering the row's hearts or starting the cool-down.
        panel.OnHeartsFly(2, "Wren", 1, 999, 40, 20, isOurs: false);
        Pass(0.1f);
        Assert.Equal("40", wren.heartText);
        Assert.False(Find(panel, "unableCheers").ActiveSelf);

        panel.OnHeartsFly(2, "Wren", 1, 999, 40, 20, isOurs: true);
        Pass(0.1f);
        // The row ends at 40 - 20 = 20, the hearts held before the cheer less those given.
        Assert.Equal("20", wren.heartText);
        Assert.True(Find(panel, "unableCheers").ActiveSelf);
        Pass(DictStatic.leagueWarSendHeartCoolTime);
        Assert.False(Find(panel, "unableCheers").ActiveSelf);
    }

    [Fact]
    public void TheCheerStaysUnlitOnceTheHeartsAreSpentUntilMoreAreEarned()
    {
        var panel = Panel(10);
        var me = Row(panel, AccountData.AccountUID);
        Assert.False(Find(panel, "unableCheers").ActiveSelf);

        panel.OnHeartsFly(AccountData.AccountUID, "Me", 1, 999, 10, 10, isOurs: true);
        // The wait outlasts the cool-down, so what still blocks the cheer is the balance of 10 -
        // 10 = 0.
        Pass(DictStatic.leagueWarSendHeartCoolTime + 0.1f);
        Assert.Equal("0", me.heartText);
        Assert.True(Find(panel, "unableCheers").ActiveSelf);

        // Earning hearts must lift the block without another cheer or a new cool-down.
        me.AddHeart(10);
        Pass(0.1f);
        Assert.False(Find(panel, "unableCheers").ActiveSelf);
    }

    [Fact]
    public void OurCardSlidesRightAndTheirsLeftThenBothRiseAndGo()
    {
        var panel = Panel(30);
        panel.OnHeartsFly(2, "Wren", 1, 999, 40, 20, isOurs: true);
        panel.OnHeartsFly(7, "Rook", 1, 999, 40, 20, isOurs: false);
        Pass(0.4f);

        float X(string card) =>
            panel.Transform.FindDeep(card)!.FindDeep("rtMoving")!.GetComponent<UIRect>()!.AnchoredPosition.X;
        // After 0.4 seconds the cards have slid equally far in opposite directions, ours to 80 and
        // theirs to -80.
        Assert.Equal((80, -80), (X("CheerUp(Our)"), X("CheerUp(Opp)")));

        // The cards outlive the cool-down a little, so the wait adds time for the rise before they
        // must be gone.
        Pass(DictStatic.leagueWarSendHeartCoolTime + 1.6f);
        Assert.Null(panel.Transform.FindDeep("CheerUp(Our)"));
        Assert.Null(panel.Transform.FindDeep("CheerUp(Opp)"));
    }

    /// <summary>
    /// The fighters walk anywhere under the watchers' panel, its choices, the cheers' cards and the chat, which keep their name
    /// tapes out from under them, as the score box does, even while a card slides in.
    /// </summary>
    [Fact]
    public void TheWatchersPanelItsChoicesAndTheCheersCardsKeepTheFightersNamesClear()
    {
        var panel = Panel(30);
        panel.OnOpenCheer();
        panel.OnHeartsFly(2, "Wren", 1, 999, 40, 20, isOurs: true);
        panel.OnHeartsFly(7, "Rook", 1, 999, 40, 20, isOurs: false);
        panel.Transform.FindDeep("chat")!.SceneObject.SetActive(true);
        Pass(0.1f);

        string[] covers = ["trObserve", "cheerGroup", "CheerUp(Our)", "CheerUp(Opp)", "chatPanel"];
        Assert.All(
            covers,
            cover =>
            {
                var shown = panel.Transform.FindDeep(cover)!;
                // A cheer card slides through its rtMoving child, so that child's rectangle is
                // where it is seen; a cover without one is measured by its own.
                var box = (shown.FindDeep("rtMoving") ?? shown).GetComponent<UIRect>()!.ScreenRect;
                // A 40 by 10 tape starts half its size, 20 and 5, from the centre, which puts it
                // in the middle of the cover.
                var tape = new Rect(box.Center - new Vector2(20, 5), new(40, 10));
                Assert.True(ClearOfNameTapes.Meets(tape), $"a tape at the middle of {cover} moves out from under it");
            }
        );
    }
}
