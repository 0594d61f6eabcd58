namespace Tarnvale.Engine.UI;

/// <summary>A control that is clicked.</summary>
public sealed class Button : Control, IClickListener
{
    [Authored]
    public Signal OnClick { get; } = new();

    /// <summary>The image on its own object.</summary>
    public Image? Image => GetComponent<Image>();

    /// <summary>The first text at or below it.</summary>
    public Text? Label => GetComponentInChildren<Text>(true);

    public void OnPointerClick(Pointer pointer)
    {
        if (!IsUsable)
            return;
        OnClick.Invoke();
        GetComponent<IClickGate>()?.Passed();
    }
}
