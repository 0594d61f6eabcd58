namespace Tarnvale.Engine.UI;

/// <summary>Something that the player works. It brightens under the mouse, darkens when pressed and dims when it is off.</summary>
public abstract class Control : UIComponent, IPressListener, IHoverListener
{
    static readonly Color Hovered = new(1.2f, 1.2f, 1.2f, 1);
    static readonly Color Pressed = new(0.78f, 0.78f, 0.78f, 1);
    static readonly Color Dimmed = new(0.48f, 0.52f, 0.64f, 1);

    [Authored]
    bool interactable = true;

    int pointersOver;

    /// <summary>When false it is dimmed and ignores the pointer. Disabling the component ignores it without dimming.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ShowState();
        }
    }

    /// <summary>Whether its state shows. An area that merely catches touches turns this off.</summary>
    [Authored]
    public bool Feedback { get; set; } = true;

    public bool IsPressed { get; private set; }

    /// <summary>Whether it would answer the pointer now, its groups and its gate considered.</summary>
    public bool IsUsable
    {
        get
        {
            for (var node = Transform; node != null; node = node.Parent)
                if (node is UIRect { Group.Interactable: false })
                    return false;
            return interactable && IsRunning && GetComponent<IClickGate>() is not { IsShut: true };
        }
    }

    public virtual void OnPointerDown(Pointer pointer)
    {
        IsPressed = IsUsable;
        ShowState();
    }

    public virtual void OnPointerUp(Pointer pointer)
    {
        IsPressed = false;
        ShowState();
    }

    public void OnPointerEnter(Pointer pointer)
    {
        pointersOver++;
        ShowState();
    }

    public void OnPointerExit(Pointer pointer)
    {
        pointersOver = Math.Max(0, pointersOver - 1);
        ShowState();
    }

    protected override void OnEnabled() => ShowState();

    protected override void OnDisabled()
    {
        (IsPressed, pointersOver) = (false, 0);
        ShowState();
    }

    void ShowState() =>
        UIRect.Highlight = this switch
        {
            { Feedback: false } => Color.White,
            { interactable: false } => Dimmed,
            { IsPressed: true } => Pressed,
            { pointersOver: > 0 } => Hovered,
            _ => Color.White,
        };
}
