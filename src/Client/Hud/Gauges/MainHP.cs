namespace Tarnvale.Client.Hud;

/// <summary>
/// The HP bar of my unit, an opponent or a boss: a slow trail shows recent damage, a percentage follows its edge, and a
/// flame rides that edge while the bar fills for a new life.
/// </summary>
public sealed class MainHP : UnitHP
{
    const float TEXT_X_MIN = 105;
    const float TEXT_X_LEFT = 73;
    const float TEXT_X_PER_RATE = 344.53f;
    const float TextY = 7;

    /// <summary>From this percentage up, the text is hidden.</summary>
    const int MIN_SHOW_TEXT = 80;

    /// <summary>Bars a second.</summary>
    const float REDUCE_SPEED = 0.05f;
    const float FIRE_GAP = 0.03f;
    const float FireFadeSpeed = 4;
    const int FireColumns = 4;
    const int FireRows = 8;

    // The flame's path: from end to end, and dipping on the way, over a stretch given as its start and 1 / its length.
    static readonly Vector2 FIRE_X = new(-8, 316);
    static readonly Vector2 FIRE_Y = new(12, 8);
    static readonly Vector2 FIRE_O = new(110, 1f / 22);

    [Authored]
    public Image gauge,
        reducing;

    [Authored]
    public Text amount;

    [Authored]
    SceneObject textHolder;

    [Authored]
    RawImage? extraFire;

    /// <summary>Which boss panel holds the bar.</summary>
    public int index = -1;

    /// <summary>Whether the percentage may show. A hero who carries a wound into the tower's next floor sees none.</summary>
    public bool showText = true;

    float reduceRate;
    bool showFire = true;
    bool fireFades;
    int idxFire;
    float elapsedFire;

    /// <summary>
    /// A new life, or a new owner such as the next fighter of a war, fills from an empty bar with no trail: the trail
    /// told of damage that this life never took.
    /// </summary>
    public override void Reset(float hp)
    {
        (showFire, reduceRate) = (true, 0);
        base.Reset(hp);
    }

    protected override void RefreshGauge()
    {
        if (showFire && extraFire)
        {
            (showFire, fireFades, extraFire.Alpha) = (false, false, 1);
            extraFire.SceneObject.SetActive(true);
        }
        Draw();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (reducing.Enabled)
            ShowTrail(reduceRate - Clock.UnscaledDelta * REDUCE_SPEED);
        if (extraFire && extraFire.SceneObject.ActiveSelf)
            _AnimateFire(extraFire);
    }

    /// <summary>The bar comes back at its true rate, while the trail goes on falling from where it was.</summary>
    protected override void OnDisabled()
    {
        extraFire?.SceneObject.SetActive(false);
        (animating, hpRate) = (false, targetHpRate);
        Draw();
    }

    void Draw()
    {
        gauge.FillAmount = hpRate;
        ShowPercentage();
        ShowTrail(reduceRate);
    }

    void ShowPercentage()
    {
        int percent = Maths.CeilToInt(hpRate * 100);
        bool isShown = showText && percent is > 0 and < MIN_SHOW_TEXT;
        textHolder.SetActive(isShown);
        if (!isShown)
            return;
        amount.Value = Percentages.Of(percent);
        amount.UIRect.AnchoredPosition = new(Math.Max(TEXT_X_MIN, hpRate * TEXT_X_PER_RATE + TEXT_X_LEFT), TextY);
    }

    void ShowTrail(float rate)
    {
        reducing.FillAmount = reduceRate = Math.Max(hpRate, rate);
        reducing.Enabled = reduceRate > hpRate;
    }

    void _AnimateFire(RawImage fire)
    {
        fireFades |= hpRate >= targetHpRate;
        if (fireFades)
        {
            fire.Alpha = Math.Max(0, fire.Alpha - Clock.UnscaledDelta * FireFadeSpeed);
            fire.SceneObject.SetActive(fire.Alpha > 0);
        }
        else
        {
            float x = float.Lerp(FIRE_X.X, FIRE_X.Y, hpRate);
            fire.UIRect.AnchoredPosition = new(x, Maths.Lerp(FIRE_Y.X, FIRE_Y.Y, (x - FIRE_O.X) * FIRE_O.Y));
        }
        _FireTile(fire);
    }

    void _FireTile(RawImage fire)
    {
        elapsedFire += Clock.UnscaledDelta;
        if (elapsedFire <= FIRE_GAP)
            return;
        elapsedFire -= FIRE_GAP;
        idxFire = (idxFire + 1) % (FireColumns * FireRows);
        var (column, row) = Math.DivRem(idxFire, FireRows);
        fire.UvRect = new Rect((float)column / FireColumns, (float)row / FireRows, 1f / FireColumns, 1f / FireRows);
    }
}
