namespace Tarnvale.Client.UI;

/// <summary>Picks a count from 1 to a maximum, with a stepped bar between a minus and a plus button.</summary>
public sealed class ScrollGauge : Component
{
    /// <summary>Told each new position, from 0 to 1.</summary>
    public Action<float>? callbackValueChange;

    [Authored]
    Scrollbar scrollBar;

    [Authored]
    UIRect imgGauge;

    [Authored]
    ButtonHelper btnMinus;

    [Authored]
    ButtonHelper btnPlus;

    [Authored]
    int maxVal;

    float _rate;

    public Scrollbar scBar => scrollBar;

    public float value
    {
        get => _rate;
        set
        {
            scrollBar.SetSilently(value);
            OnScrollChange(value);
        }
    }

    /// <summary>Takes effect when the gauge starts.</summary>
    public void SetMaxValue(int max) => maxVal = max;

    public int GetScrollValue() => maxVal < 1 ? 0 : CountAt(_rate);

    public void OnScrollChange(float val)
    {
        _rate = val;
        imgGauge.Width = scrollBar.UIRect.Width * val;
        callbackValueChange?.Invoke(val);
    }

    protected override void OnCreated()
    {
        btnPlus.AddListener(() => _IncCnt(isInc: true));
        btnMinus.AddListener(() => _IncCnt(isInc: false));
        scrollBar.OnChanged.AddListener(OnScrollChange);
    }

    protected override void OnStarted()
    {
        scrollBar.Steps = Math.Max(maxVal, 1);
        value = maxVal == 1 ? 1 : 0;
        scrollBar.Enabled = maxVal > 1;
        foreach (var button in (ButtonHelper[])[btnMinus, btnPlus])
        {
            if (scrollBar.Enabled)
                button.EnableAndRecover();
            else
                button.DisableAndGreyScale(GreyScaleType.LikeGreen);
        }
    }

    /// <summary>Moves a copy of the position in small steps until the count is one more or one less, and keeps the ends exact.</summary>
    void _IncCnt(bool isInc)
    {
        int count = GetScrollValue();
        // A gauge of fewer than two counts has nowhere to go, and no step to take.
        if (maxVal < 2 || (isInc ? count >= maxVal : count <= 1))
            return;
        int goal = count + (isInc ? 1 : -1);
        float step = 0.975f / (scrollBar.Steps - 1) * (isInc ? 1 : -1);
        float rate = _rate;
        int reached;
        do
        {
            rate += step;
            reached = CountAt(rate);
        } while (isInc ? reached < goal : reached > goal);
        value =
            isInc && reached == maxVal ? 1
            : !isInc && reached == 1 ? 0
            : rate;
    }

    int CountAt(float rate) => Math.Clamp(Maths.CeilToInt(maxVal * rate), 1, maxVal);
}
