namespace Tarnvale.Client.Hud;

/// <summary>A drop list: its header shows the choice, and its options fall into place one after another.</summary>
public sealed class SlideItem : Component
{
    const float TIME_SHOW = 0.2f;
    const float TIME_GAP = 0.04f;

    /// <summary>Opening skips ahead to this time, so that the list answers at once.</summary>
    const float TIME_MIN = 0.1f;
    const float CloseSpeed = 2.5f;
    const float pos_y_moving = 20;
    const float scale_min = 0.8f;
    const float scale_max = 1.1f;
    const float rateOverMoving = 0.1f;

    [Authored]
    public Text desc;

    [Authored]
    public SlideItemElt[] items = [];

    [Authored]
    public readonly Signal OnDownEvent = new();

    [Authored]
    public readonly Signal OnUpEvent = new();

    [Authored]
    Image shadow;

    /// <summary>How far the first option rests below the list's origin.</summary>
    [Authored]
    float pos_y_show;

    [Authored]
    float pos_y_gap;

    bool itemSetting;
    float _rate_show;
    Routine? sliding;

    BackKeyClaim BackKey => field ??= new(this, Close);

    /// <summary>Whether the list is open or opening.</summary>
    public bool ItemDroped { get; private set; }

    /// <summary>The chosen option, counted from 1; 0 before any choice.</summary>
    public int curSelect { get; private set; }

    public string disableMsg { get; private set; } = "";

    float OpenTime => (items.Length - 1) * TIME_GAP + TIME_SHOW;

    /// <summary>Chooses an option, and leaves the other options' marks as they are.</summary>
    public void Set(int settingIdx)
    {
        _ItemSetting();
        foreach (var item in items)
            item.Set(settingIdx);
        curSelect = settingIdx;
    }

    /// <summary>Opens or closes the list, unless it is on its way.</summary>
    public void Sliding()
    {
        if (items.Length == 0)
            return;
        if (sliding is not { IsDone: false })
        {
            ItemDroped = !ItemDroped;
            sliding = StartRoutine(_sliding());
        }
        if (ItemDroped)
            BackKey.Take();
        else
            BackKey.Give();
        (ItemDroped ? OnDownEvent : OnUpEvent).Invoke();
    }

    /// <summary>Closes the list if it is open or opening, even on its way.</summary>
    public void Close()
    {
        if (!ItemDroped)
            return;
        StopRoutine(sliding);
        Sliding();
    }

    /// <param name="msg">Shown for a touch on any disabled option.</param>
    public void Disable(int idx, string msg)
    {
        _ItemSetting();
        foreach (var item in items)
            item.CompareAndDisable(idx);
        disableMsg = msg;
    }

    internal void Choose(int idx)
    {
        if (idx != curSelect)
        {
            foreach (var item in items)
            {
                item.CompareAndCheck(curSelect, false);
                item.CompareAndCheck(idx, true);
            }
            curSelect = idx;
        }
        // A quick choice closes a list that is still falling open.
        Close();
    }

    protected override void OnCreated() => _ItemSetting();

    /// <summary>Rises from <paramref name="from"/> to <paramref name="peak"/> at <paramref name="peakAt"/>, then settles at 1.</summary>
    static float Spring(float t, float from, float peak, float peakAt) =>
        t < peakAt
            ? float.Lerp(from, peak, MathV.RATE_DEC(t / peakAt))
            : float.Lerp(peak, 1, MathV.RATE_BNC((t - peakAt) / (1 - peakAt)));

    void _ItemSetting()
    {
        if (itemSetting)
            return;
        itemSetting = true;
        for (int i = 0; i < items.Length; i++)
            items[i].Init(this, i + 1);
    }

    IEnumerator _sliding()
    {
        do
        {
            yield return null;
            _rate_show = ItemDroped
                ? Maths.Clamp(_rate_show + Clock.UnscaledDelta, TIME_MIN, OpenTime)
                : Math.Max(0, _rate_show - CloseSpeed * Clock.UnscaledDelta);
            PoseShadow();
            for (int i = 0; i < items.Length; i++)
                PoseOption(i);
        } while (_rate_show != (ItemDroped ? OpenTime : 0));
    }

    void PoseShadow()
    {
        float spread = Math.Min(1, _rate_show / OpenTime * 1.2f);
        shadow.SceneObject.SetActive(_rate_show > 0);
        shadow.UIRect.Height = MathV.RATE_DEC(spread) * pos_y_gap * items.Length + 5;
        shadow.Color = Color.Black.WithAlpha(spread);
    }

    void PoseOption(int i)
    {
        float t = Maths.Clamp01((_rate_show - i * TIME_GAP) / TIME_SHOW);
        float fall = Spring(t, 0, 1 + rateOverMoving, peakAt: 0.6f);
        float squash = Spring(t, scale_min, scale_max, peakAt: 0.8f);
        var option = (UIRect)items[i].obj.Transform;
        option.LocalScale = new(squash, 2 - squash, 1);
        option.AnchoredPosition = new(0, -pos_y_show - i * pos_y_gap + pos_y_moving * (1 - fall));
        option.SceneObject.SetActive(t > 0);
    }
}
