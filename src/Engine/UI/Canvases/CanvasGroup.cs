namespace Tarnvale.Engine.UI;

/// <summary>Fades everything below it, and can take it out of the pointer's way.</summary>
public sealed class CanvasGroup : UIComponent
{
    [Authored]
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>When false, the controls below ignore the pointer, though they still stop it.</summary>
    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    [Authored]
    public bool BlocksInput { get; set; } = true;

    protected override void OnEnabled() => UIRect.Group = this;

    protected override void OnDisabled() => UIRect.Group = null;
}
