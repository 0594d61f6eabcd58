/*
 * Lets the player pick one of six classes for a new hero. OnStarted fills in the names, greys the
 * closed classes and brings in the title plates. OnSelect checks the choice with RefusalOf and
 * hands an allowed one to the hero stage, while OnClose goes back to the stage and restores its
 * titles. Both ways out pass through BeginClosing and end in _Close, which waits for the
 * animations before it closes the page.
 */
namespace Tarnvale.Client.Pages;

/// <summary>The choice of a class for a new hero.</summary>
public sealed class PageSelectJob : Page
{
    const float PULL_TIME = 0.25f;
    const float PULL_GAP = 0.1f;
    /// <summary>
    /// The time until the last of three plates has arrived: two gaps of 0.1 and one pull of 0.25.
    /// </summary>
    const float PULL_MAX = 0.45f;
    const int ClassCount = 6;

    static readonly Vector2[] TITLE_POS_S = [new(-108.5f, 15.5f), new(-160, -43), new(-130.5f, -146)];
    static readonly Vector2[] TITLE_POS_E = [new(-127, 0), new(75, 0), new(0, -100)];

    /// <summary>
    /// Read once, in OnStarted, so it has to be set before then.
    /// </summary>
    public bool doNotAnimatingTitle;

    [Authored]
    SceneObject objReturn;

    [Authored]
    UITweenGroup tween;

    [Authored]
    UIRect[] rtTitle;

    [Authored]
    CanvasGroup cgBlurTitle;

    /// <summary>Button i stands for the hero whose id is i + 1.</summary>
    [Authored]
    ButtonHelper[] btnHelpers;

    [Authored]
    Text[] classNames;

    [Authored]
    Text[] classWeapons;

    bool closing;

    public void OnSelect(int id)
    {
        if (RefusalOf(id) is { } key)
            SystemMsg.Add(STR.Get(key));
        else if (BeginClosing())
        {
            Obj<PageSelectCharacter>()?.IntroduceCharacter(id);
            StartRoutine(_Close(fadeBlurTitle: true));
        }
    }

    public void OnClose()
    {
        // Without a hero the stage's OnFrame would open this page again, so going back offers to
        // quit the game instead.
        if (AccountData.hasUnits.Count == 0)
            ShowExitGame();
        else if (BeginClosing())
        {
            StartRoutine(_PushTitle());
            StartRoutine(_Close(fadeBlurTitle: false));
        }
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        objReturn.SetActive(AccountData.hasUnits.Count > 0);
        for (int i = 0; i < ClassCount; i++)
            ShowClass(i);
        Obj<PageSelectCharacter>()?.ShowTitles(false);
        if (doNotAnimatingTitle)
            PlacePlates(PULL_MAX, entering: true);
        else
            StartRoutine(SlidePlates(entering: true));
        StartRoutine(_TwinklePC());
    }

    /// <summary>
    /// Class 1 maps to eConUnitDova itself, and each further id to the next value of the enum.
    /// </summary>
    static bool IsOpen(int id) => AccountData.OpenContents(EContentsOpenType.eConUnitDova + (byte)(id - 1));

    /// <summary>
    /// Null means that the class may be chosen. The range is tested first, so an id of 7 gives
    /// UI0058 without being looked up as content.
    /// </summary>
    static string? RefusalOf(int id) =>
        id > ClassCount ? "UI0058"
        : !IsOpen(id) ? "TEXT_DEVELOP"
        : AccountData.hasUnits.ContainsKey((short)id) ? "eFRET_GET_SAME_CHARACTER"
        : null;

    void ShowClass(int index)
    {
        var row = DictUnit.Get((short)(index + 1))!;
        (classNames[index].Value, classWeapons[index].Value) = (row.name, row.weaponName);
        if (IsOpen(row.id))
            return;
        // Only the look changes here. A click that reaches OnSelect for such a class is answered
        // with the TEXT_DEVELOP message.
        var grey = new Material(Shader.Find("UI/Greyscale"));
        foreach (var graphic in btnHelpers[index].GetComponentsInChildren<Graphic>())
            graphic.Material = grey;
    }

    /// <summary>
    /// Lets only the first click start the closing. Choosing and going back share the flag, so one
    /// rules out the other.
    /// </summary>
    bool BeginClosing()
    {
        if (closing)
            return false;
        Sound.PlayFX("padoff");
        return closing = true;
    }

    IEnumerator SlidePlates(bool entering) => Ramp.Over(PULL_MAX, rate => PlacePlates(rate * PULL_MAX, entering));

    /// <summary>
    /// Each plate starts 0.1 s after the one before it and moves for 0.25 s: at 0.2 s the three are
    /// 0.8, 0.4 and 0 of the way, before easing. Leaving keeps this order and timing but runs from
    /// the centre to the right edge. TITLE_POS_S and TITLE_POS_E need an entry for each plate.
    /// </summary>
    void PlacePlates(float elapsed, bool entering)
    {
        for (int i = 0; i < rtTitle.Length; i++)
        {
            float moved = MathV.RATE_DEC(Math.Clamp((elapsed - PULL_GAP * i) / PULL_TIME, 0, 1));
            float arrival = entering ? moved : 1 - moved;
            rtTitle[i].AnchorMin = rtTitle[i].AnchorMax = new(float.Lerp(1, 0.5f, arrival), 1);
            rtTitle[i].AnchoredPosition = Vector2.Lerp(TITLE_POS_S[i], TITLE_POS_E[i], arrival);
        }
    }

    IEnumerator _PushTitle()
    {
        yield return SlidePlates(entering: false);
        Obj<PageSelectCharacter>()?.ShowTitles(true);
        foreach (var plate in rtTitle)
            plate.SceneObject.SetActive(false);
    }

    IEnumerator _TwinklePC()
    {
        Sound.PlayFX("supertrailing");
        yield return Wait.RealSeconds(0.3f);
        foreach (var button in btnHelpers)
        {
            button.Twinkle();
            yield return Wait.RealSeconds(0.1f);
        }
    }

    IEnumerator _Close(bool fadeBlurTitle)
    {
        tween.StartTween(TWTag.TagB);
        // Both ways take about 0.8 s, either 0.3 and a fade of 0.5 or a single wait. That outlasts
        // the 0.45 s in which _PushTitle moves the plates out.
        yield return Wait.RealSeconds(fadeBlurTitle ? 0.3f : 0.8f);
        if (fadeBlurTitle)
            yield return Ramp.Over(0.5f, rate => cgBlurTitle.Alpha = 1 - rate);
        ClosePage();
    }
}
