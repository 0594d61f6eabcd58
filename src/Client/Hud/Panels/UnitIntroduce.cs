/*
 * Writes a hero's data into five text lines and reveals them in turn. SetUnitIntroduce activates
 * the object and fills the texts, while the routine begun in OnStarted switches on one typing line
 * after another, so the order of appearance is set there alone.
 */
namespace Tarnvale.Client.Hud;

/// <summary>Introduces a hero on the selection screen, typing one line after another.</summary>
public sealed class UnitIntroduce : Component
{
    // Outside Korean the battle style takes two lines, except this hero's.
    const short HeroWithShortStyle = 6;
    const float ScenarioYAfterShortStyle = -275;
    const float ScenarioY = -320;

    [Authored]
    Text textNameEnglish,
        textNameLocalized,
        textDifficulty,
        textBattleStyle,
        textScenario;

    [Authored]
    TextTypingDigit typingNameEnglish,
        typingNameLocalized,
        typingDifficulty,
        typingBattleStyle,
        typingScenario;

    public void SetUnitIntroduce(short id)
    {
        SceneObject.SetActive(true);
        // An unknown id leaves the panel showing, with whatever texts it had.
        if (DictUnit.Get(id) is not { } hero)
            return;
        textNameEnglish.Value = hero.engName.ToUpperInvariant();
        textNameLocalized.Value = hero.fullName;
        textDifficulty.Value = $"{STR.Get("UI0055")} {Stars(hero.difficulty)}";
        textBattleStyle.Value = hero.battleStyle;
        textScenario.Value = hero.scenario;
        // In Korean the scenario keeps its authored place. Elsewhere it goes to -320, or 45 units
        // higher for the hero whose style is short.
        if (Languages.curNatCode != NatCode.Korean && typingScenario.Transform is UIRect scenario)
            scenario.AnchoredPosition = new(
                scenario.AnchoredPosition.X,
                id == HeroWithShortStyle ? ScenarioYAfterShortStyle : ScenarioY
            );
    }

    protected override void OnStarted() => StartRoutine(TypeLines());

    /// <summary>
    /// Full stars come first, then empty ones up to the maximum: with a maximum of 5, a difficulty
    /// of 3 gives three full and two empty.
    /// </summary>
    static string Stars(int difficulty) =>
        string.Concat(
            Enumerable
                .Range(1, DictStatic.UnitMaxDifficulty)
                .Select(star => STR.Get(star <= difficulty ? "TEXT_STAR" : "TEXT_EMPTY_STAR"))
        );

    IEnumerator TypeLines()
    {
        TextTypingDigit[] heads = [typingNameEnglish, typingNameLocalized, typingDifficulty, typingBattleStyle];
        foreach (var line in heads)
        {
            line.SceneObject.SetActive(true);
            yield return Wait.Until(() => line.completed);
            line.StopCursor();
        }
        // Nothing follows the scenario, so its end is not awaited.
        typingScenario.SceneObject.SetActive(true);
    }
}
