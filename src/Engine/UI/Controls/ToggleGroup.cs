namespace Tarnvale.Engine.UI;

/// <summary>Keeps at most one of the toggles below it on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click may turn off the one that is on.</summary>
    [Authored]
    public bool AllowNone { get; set; }

    /// <summary>Raised with the index of a toggle that has turned on.</summary>
    [Authored]
    public Signal<int> OnSelected { get; } = new();

    /// <summary>In tree order, hidden ones included.</summary>
    public Toggle[] Toggles => [.. GetComponentsInChildren<Toggle>(true).Where(toggle => toggle.Group == this)];

    /// <summary>-1 while none is on.</summary>
    public int SelectedIndex
    {
        get => Array.FindIndex(Toggles, toggle => toggle.IsOn);
        set => Toggles[value].IsOn = true;
    }
}
