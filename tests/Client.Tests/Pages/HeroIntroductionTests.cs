/*
 * Shows the introduction panel for a hero and checks where its story stands and how its lines are
 * typed out. Introduce builds the panel from its template, gives it the hero and lets frames pass.
 * Line then finds one of the typed lines by its place in Lines.
 */
namespace Tarnvale.Client.Tests;

/// <summary>The panel that introduces a hero on the selection screen, typing one line after another.</summary>
public sealed class HeroIntroductionTests : ItemTest
{
    /// <summary>
    /// The height at which the story is expected when the panel does not move it, as in the Korean
    /// case.
    /// </summary>
    const float AuthoredScenarioY = -300;

    [Theory]
    [InlineData(NatCode.English, 6, -275)]
    [InlineData(NatCode.English, 4, -320)]
    [InlineData(NatCode.Korean, 4, AuthoredScenarioY)]
    public void TheStoryStandsBelowAStyleOfTwoLinesOutsideKorean(NatCode language, short hero, float storyY)
    {
        // The language is shared by the whole program, so it is put back in the finally block even
        // when the assertion fails. It is set before the panel is built, because the panel's
        // layout depends on it.
        var former = Languages.curNatCode;
        Languages.SetCode(language);
        try
        {
            var panel = Introduce(hero);
            Assert.Equal(storyY, Line(panel, "Scenario").AnchoredPosition.Y);
        }
        finally
        {
            Languages.SetCode(former);
        }
    }

    [Fact]
    public void TheLinesTypeInTurnUnderTheStarsOfTheDifficulty()
    {
        var malek = DictUnit.Get(4)!;
        var panel = Introduce(malek.id);
        // One star is written for each step of difficulty, filled up to the hero's own. With a
        // maximum of 5, a difficulty of 3 would give ★★★☆☆.
        string stars = string.Concat(
            Enumerable.Range(1, DictStatic.UnitMaxDifficulty).Select(star => star <= malek.difficulty ? "★" : "☆")
        );
        Assert.Equal($"{STR.Get("UI0055")} {stars}", Line(panel, "Difficulty").GetComponent<Text>()!.Value);

        var style = Line(panel, "BattleStyle").GetComponent<TextTypingDigit>()!;
        var story = Line(panel, "Scenario").SceneObject;
        Assert.True(Line(panel, "NameEnglish").SceneObject.ActiveSelf);
        // Before each step the style must still be unfinished while the story is hidden, so the
        // story has to appear by the frame in which the style ends. The limit of 2000 frames turns
        // a line that never finishes into a failure instead of an endless loop.
        for (int frame = 0; frame < 2000 && !story.ActiveSelf; frame++)
        {
            Assert.False(style.completed);
            Pass();
        }
        Assert.True(story.ActiveSelf && style.completed);
    }

    UnitIntroduce Introduce(short hero)
    {
        var panel = Template.Load("UnitIntroduce").Instantiate<UnitIntroduce>(root.Transform);
        panel.SetUnitIntroduce(hero);
        Pass();
        return panel;
    }

    /// <summary>
    /// The order must match that of the typing components in the template, because Line uses a
    /// name's index here to pick the component.
    /// </summary>
    static readonly string[] Lines = ["NameEnglish", "NameLocalized", "Difficulty", "BattleStyle", "Scenario"];

    /// <summary>The typed lines stand in the order of <see cref="Lines"/>.</summary>
    static UIRect Line(UnitIntroduce panel, string part) =>
        (UIRect)
            panel
                .GetComponentsInChildren<TextTypingDigit>(includeInactive: true)
                .ElementAt(Array.IndexOf(Lines, part))
                .Transform;
}
