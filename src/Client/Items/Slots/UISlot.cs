namespace Tarnvale.Client.Items;

/// <summary>One item on screen. With a callback it is a button; without one, a tap shows the item's tooltip.</summary>
public abstract class UISlot : UIComponent, IClickListener
{
    public delegate void Callback(long uid);

    /// <summary>What a slot that holds nothing reports as its uid.</summary>
    public const long NoUid = -1;

    /// <summary>Stands for no activation kind.</summary>
    public const int NoKind = -1;

    const float PulseSeconds = 0.65f;
    static readonly Color PulseColor = new(0, 1, 0);

    [Authored]
    public RawImage? icon;

    [Authored]
    public Text? text;

    [Authored]
    public Button? btn;

    [Authored]
    public ButtonHelper? uiBtn;

    [Authored]
    public Image selected;

    [Authored]
    public SceneObject? objOn;

    [Authored]
    public SceneObject? objPeriod;

    [Authored]
    public bool showValue = true;

    /// <summary>The ground behind the icon, which takes the colour of the item's grade.</summary>
    [Authored]
    Image? gradeTile;

    public EItemType item_type;
    public Callback? callback;
    protected int nActivateType = NoKind;
    protected int nMustActivateType = NoKind;

    public abstract void Initialize(VStructure? vData, Callback? callback);

    /// <summary>Shows a table row for which there is no record.</summary>
    public virtual void InitializeData(Dict? dictData, Callback? callback) { }

    /// <summary>The identity by which lists find the slot.</summary>
    public abstract long UID();

    /// <summary>Shows the item again. Overrides call this last, which wires the button.</summary>
    public virtual void SetInfo()
    {
        if (callback is not null)
            SetButtonEnable(true);
        btn?.OnClick.RemoveAllListeners();
        btn?.OnClick.AddListener(OnSelect);
    }

    /// <summary>Negative when this slot goes before <paramref name="y"/> in the sort order <paramref name="nType"/>.</summary>
    public virtual int Compare(UISlot? y, int nType) => 1;

    /// <summary>Shows the slot only if its item is of the kind. A kind that must hold stays in force under later ones.</summary>
    public virtual void ActivateType(int nType, bool must) { }

    /// <summary>Shows the slot only if its item can serve the target <paramref name="uid"/>; see <see cref="ServesAs"/>.</summary>
    public virtual void CompareActivateType(long uid, int nType) { }

    public virtual void AddTag() { }

    public virtual void OnSelect() => callback?.Invoke(UID());

    public virtual void OnPointerClick(Pointer pointer)
    {
        if (callback is null && !(btn && btn.OnClick.HandlerNames.Any()))
            _ShowToolTip();
    }

    public void Init() => Initialize(null, null);

    public EItemType GetItemType() => item_type;

    public void SetIcon(string resource)
    {
        if (!icon)
            return;
        icon.SceneObject.SetActive(true);
        icon.Texture = ItemLook.Icon(resource);
    }

    public void SetText(string str) => Caption(text, str);

    public void SetOn(bool isOn) => objOn?.SetActive(isOn);

    public void SetPeriod(bool isPeriod) => objPeriod?.SetActive(isPeriod);

    public void SetIconAlpha(float a) => icon?.Alpha = a;

    public void SetSelectedAlpha(float a) => selected.Alpha = a;

    public void SetButtonEnable(bool enabled)
    {
        btn?.Enabled = enabled;
        uiBtn?.Enabled = enabled;
    }

    public void SetSelect(bool isSelected) => selected.SceneObject.SetActive(isSelected);

    /// <summary>Starts or stops the green pulse of the selection frame.</summary>
    public void SetSelectAni(bool start)
    {
        DestroyNow(selected.GetComponent<UITweenAlpha>());
        selected.Color = start ? PulseColor : Color.White;
        if (!start)
            return;
        var pulse = TWParam.New(PulseSeconds, 0).Loop(TWLoop.PingPong).Curve(TWCurve.CurveLevel4);
        UITweenAlpha.Start(selected.SceneObject, 0.5f, 1, pulse);
    }

    /// <summary>Flashes the icon once.</summary>
    public void Shine()
    {
        if (icon)
            ShiningGraphic.Start(icon);
    }

    /// <summary>Shows a caption that the layout may lack; null hides it.</summary>
    protected static void Caption(Text? label, string? value)
    {
        label?.SceneObject.SetActive(value is not null);
        label?.Value = value ?? "";
    }

    /// <summary>Colours the ground; null takes it away.</summary>
    protected void SetGrade(byte? grade)
    {
        gradeTile?.SceneObject.SetActive(grade is not null);
        if (grade is not null)
            gradeTile?.Color = ItemLook.GradeColor(grade.Value);
    }

    protected void ShowItem(EItemType kind, string iconName, byte grade)
    {
        item_type = kind;
        SetIcon(iconName);
        SetGrade(grade);
    }

    /// <summary>Leaves the slot blank and without a callback.</summary>
    protected virtual void _None()
    {
        icon?.SceneObject.SetActive(false);
        icon?.Material = null;
        Caption(text, null);
        SetGrade(null);
        SetSelect(false);
        SetButtonEnable(false);
        SetOn(false);
        SetPeriod(false);
        callback = null;
    }

    protected void ClearWithError(string message)
    {
        _None();
        Log.Error(message);
    }

    protected virtual void _ShowToolTip() { }
}
