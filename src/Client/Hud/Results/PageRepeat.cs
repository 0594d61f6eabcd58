namespace Tarnvale.Client.Hud;

/// <summary>The banner before each run of a series. The run starts after two waves of its bars; closing it ends the series.</summary>
public sealed partial class PageRepeat : Page
{
    const float TextMargin = 64;
    const float BoardMargin = 32;
    const float ADD_SIZE = -4;
    const float HALF_SIZE = 8;
    const float BAR_GAP = 22;
    const float MAX = 48;
    const float MIN = 0;

    /// <summary>Wave units a second.</summary>
    const float SPD = 2.5f;

    /// <summary>Wave units between neighbouring bars.</summary>
    const float MULTIPLY = 0.2f;

    /// <summary>Letter spacing is in hundredths of the font size, which is 20.</summary>
    const float SpacingPerUnit = 5;
    const int WavesBeforeStart = 2;

    [Authored]
    Text desc;

    [Authored]
    UIRect rtBoard;

    [Authored]
    UIRect rtUpper;

    [Authored]
    UIRect rtBottom;

    [Authored]
    UIRect sampleUpper;

    [Authored]
    UIRect sampleBottom;

    [Authored]
    ButtonHelper btnStop;

    readonly List<UIRect> uppers = [];
    readonly List<UIRect> bottoms = [];
    float elapsedRepeat;
    float elapsed;
    int waitCnt;

    /// <summary>Once the run is asked for, it comes whatever the banner does, so the banner no longer offers to stop.</summary>
    bool runAsked;

    public override void Back()
    {
        if (!runAsked)
            base.Back();
    }

    public override void ClosePage()
    {
        // The series ends first, or the town would resume it as the page goes.
        Stop();
        base.ClosePage();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        float width = desc.PreferredWidth + TextMargin;
        rtBoard.Width = width + BoardMargin;

        float inner = width + ADD_SIZE;
        int barsEachSide = Math.Max(0, Maths.CeilToInt((inner / 2 - HALF_SIZE) / BAR_GAP));
        for (int i = -barsEachSide; i <= barsEachSide; i++)
        {
            uppers.Add(AddBar(sampleUpper, "Bar(Upper)", rtUpper, i * BAR_GAP));
            bottoms.Add(AddBar(sampleBottom, "Bar(Bottom)", rtBottom, -i * BAR_GAP));
        }
        float span = 2 * (barsEachSide * BAR_GAP + HALF_SIZE);
        if (desc.Value.Length > 1)
            desc.LetterSpacing = (span - inner) / (desc.Value.Length - 1) * SpacingPerUnit;
        elapsedRepeat = uppers.Count * MULTIPLY * 2;
    }

    protected override void OnFrame()
    {
        elapsed += SPD * Clock.UnscaledDelta;
        if (elapsed > elapsedRepeat)
        {
            elapsed = 0;
            if (++waitCnt == WavesBeforeStart)
                AskForRun();
        }
        for (int i = 0; i < uppers.Count; i++)
        {
            float phase = Maths.Clamp(MULTIPLY * i - elapsed + 2, 0, 2);
            uppers[i].Height = bottoms[i].Height = Maths.Lerp(MIN, MAX, MathV.RATE_BNC(phase));
        }
    }

    void AskForRun()
    {
        StartRun();
        runAsked = true;
        btnStop.DisableAndGreyScale();
        UseShadowCloser(false);
    }

    static UIRect AddBar(UIRect sample, string name, UIRect row, float x)
    {
        var bar = Instantiate(sample, row);
        (bar.Name, bar.AnchoredPosition) = (name, new Vector2(x, 0));
        bar.SceneObject.SetActive(true);
        return bar;
    }
}
