namespace Tarnvale.Client.Hud;

/// <summary>The Snatcher's panel: it warns of its coming, totals its thefts, counts down to its escape, or calls the jackpot.</summary>
public sealed class SnatcherUI : BattleUI
{
    const float BASE_WIDTH = 32;
    const float VALIDE_WIDTH = 224;
    const float JP_UP = -2;
    const float JP_DOWN = -48;
    const float JP_SCALE = 8;
    const int CountdownSeconds = 10;
    const float FadeSpeed = 2;
    const float QuakePower = 12;
    const float QuakeTime = 0.4f;

    [Authored]
    public Text text,
        jackPotDesc;

    [Authored]
    public UIRect rtGauge,
        rtJackPot;

    [Authored]
    CanvasGroup cg;

    /// <summary>The burst as the banner lands.</summary>
    [Authored]
    SceneObject effect;

    [Authored]
    Image gauge;

    /// <summary>The centre of every shake.</summary>
    [Authored]
    Vector2 originAnchoredPos;

    int lastSteel = -1;
    int kill;
    int maxKillCount;

    /// <summary>The escape or the jackpot, either of which takes the message line for good.</summary>
    Routine? ending;

    /// <summary>The gold stolen so far.</summary>
    public float steelAmounts { get; private set; }

    public void RemainEnter(int sec) => ShowCountdown("UI0825", sec);

    public void Steel(float amounts)
    {
        steelAmounts += amounts;
        int rounded = Maths.RoundToInt(steelAmounts);
        if (rounded == lastSteel)
            return;
        lastSteel = rounded;
        if (ending is null)
            text.Value = rounded == 0 ? STR.Get("UI0832") : STR.Get("UI0826", $"{rounded:N0}");
    }

    /// <summary>Advances the gauge by a kill whose gold the Snatcher takes.</summary>
    public void Kill()
    {
        if (!World.single || World.single.killCounter is not { } counter)
            return;
        if (maxKillCount == 0)
            maxKillCount = DictStatic.goldDungeonMonsterCount - counter.GetKillCount();
        kill++;
        rtGauge.Width = Maths.Clamp01((float)kill / maxKillCount) * VALIDE_WIDTH + BASE_WIDTH;
    }

    public void ExitCount() => ending ??= StartRoutine(_ExitCount());

    /// <summary>
    /// The line names the gold won back and the banner the rate it is paid at; one caught before it stole anything
    /// has no jackpot to show.
    /// </summary>
    public void JackPot()
    {
        StopRoutine(ending);
        cg.Alpha = 1;
        Sound.PlayFX("getsnatcher", 3);
        if (lastSteel <= 0)
        {
            text.Value = STR.Get("SNATCHER_CAUGHT_EMPTY");
            ending = StartRoutine(Linger());
            return;
        }
        text.Value = STR.Get("UI0833", $"{lastSteel:N0}");
        jackPotDesc.Value = Maths.RoundToInt(DictStatic.goldDungeonSnatcherBonusRate) + "X JACKPOT";
        rtJackPot.SceneObject.SetActive(true);
        ending = StartRoutine(_JackPot());
    }

    protected override void OnEnabled()
    {
        Sound.PlayFX("clickstart", 2);
        base.OnEnabled();
    }

    protected override void OnFrame() => gauge.Alpha = 0.75f + 0.25f * MathV.RATE_SHK(Clock.UnscaledTime % 1);

    void ShowCountdown(string key, int seconds)
    {
        text.Value = STR.Get(key, seconds);
        if (seconds < CountdownSeconds)
            Sound.PlayFX("count", 1.5f);
    }

    IEnumerator _ExitCount()
    {
        for (int seconds = CountdownSeconds; seconds >= 0; seconds--)
        {
            ShowCountdown("UI0827", seconds);
            _Quake();
            yield return seconds > 0 ? Wait.Seconds(1) : FadeAway();
        }
    }

    IEnumerator _JackPot()
    {
        yield return Ramp.Over(0.5f, Stamp);
        Sound.PlayFX("hitstick", 3);
        effect.SetActive(true);
        _Quake();
        yield return Wait.Seconds(0.2f);
        yield return Ramp.Over(0.4f, Drop);
        yield return Wait.Seconds(2);
        yield return FadeAway();
    }

    void Stamp(float rate)
    {
        rtJackPot.SetFlatScale(float.Lerp(JP_SCALE, 1, MathV.RATE_INC(rate)));
        jackPotDesc.Alpha = Math.Min(1, rate * 2);
    }

    void Drop(float rate) => rtJackPot.AnchoredPosition = new(0, float.Lerp(JP_UP, JP_DOWN, MathV.RATE_BNC(rate)));

    void _Quake() =>
        StartRoutine(
            Ramp.Over(
                QuakeTime,
                rate => UIRect.AnchoredPosition = originAnchoredPos + Rng.InDisc() * QuakePower * (1 - rate)
            )
        );

    IEnumerator Linger()
    {
        yield return Wait.Seconds(2);
        yield return FadeAway();
    }

    IEnumerator FadeAway() => Wait.While(() => cg.FadeOut(FadeSpeed));
}
