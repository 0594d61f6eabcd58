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

    public int GetScrollValue() => maxVal < 1 ? 0 : Math.Clamp(Maths.CeilToInt(maxVal * _rate), 1, maxVal);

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

    void _IncCnt(bool isInc)
    {
        int goal = GetScrollValue() + (isInc ? 1 : -1);
        if (goal >= 1 && goal <= maxVal)
            value = (goal - 1f) / (maxVal - 1);
    }
}
