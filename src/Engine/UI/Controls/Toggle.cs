namespace Tarnvale.Engine.UI;

/// <summary>A control that a click turns on and off. It belongs to the nearest <see cref="ToggleGroup"/> above it.</summary>
public sealed class Toggle : Control, IClickListener
{
    [Authored]
    bool isOn;

    /// <summary>Raised on every change, whether the player or code made it.</summary>
    [Authored]
    public Signal<bool> OnChanged { get; } = new();

    /// <summary>Raised when it turns on, which is all that a tab cares about.</summary>
    [Authored]
    public Signal OnSelected { get; } = new();

    /// <summary>Shown while it is on.</summary>
    [Authored]
    public SceneObject? OnMark { get; set; }

    /// <summary>A text that takes <see cref="OnColor"/> or <see cref="OffColor"/>.</summary>
    [Authored]
    public Text? StateLabel { get; set; }

    [Authored]
    public Color OnColor { get; set; } = Color.White;

    [Authored]
    public Color OffColor { get; set; } = Color.White;

    public ToggleGroup? Group => GetComponentInParent<ToggleGroup>();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Changes it, and the others of its group, without telling their handlers.</summary>
    public void SetSilently(bool on) => Set(on, notify: false);

    public void OnPointerClick(Pointer pointer)
    {
        if (IsUsable && !(isOn && Group is { AllowNone: false }))
            IsOn = !isOn;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue();
    }

    void Set(bool on, bool notify)
    {
        if (!Change(ref isOn, on))
            return;
        ShowValue();
        var group = on ? Group : null;
        foreach (var other in group?.Toggles ?? [])
            if (other != this)
                other.Set(false, notify);
        if (!notify)
            return;
        OnChanged.Invoke(on);
        if (on)
            OnSelected.Invoke();
        group?.OnSelected.Invoke(Array.IndexOf(group.Toggles, this));
    }

    void ShowValue()
    {
        OnMark?.SetActive(isOn);
        StateLabel?.Color = isOn ? OnColor : OffColor;
    }
}
