namespace Tarnvale.Client.UI;

/// <summary>Drags a strip along one axis and snaps it to evenly spaced sections, at most one further for each release.</summary>
public sealed class TouchScrollSection : TouchDrag
{
    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    /// <summary>A drag counts this many times over, so that a flick turns the section.</summary>
    const float Eagerness = 5;

    [Authored]
    public UIRect? targetTransform;

    /// <summary>The anchored position of section 0. Later sections lie at smaller positions.</summary>
    [Authored]
    public float offset;

    [Authored]
    public float sectionGap = 16;

    [Authored]
    public Axis scrollAxis;

    [Authored]
    public int maxIndex = 2;

    /// <summary>Told the section at every release, changed or not.</summary>
    public Action<int>? onChanged;

    bool isSnapping;

    public int index { get; private set; }

    float Position
    {
        get => targetTransform!.AnchoredPosition[(int)scrollAxis];
        set => targetTransform!.AnchoredPosition = targetTransform.AnchoredPosition.WithElement((int)scrollAxis, value);
    }

    public void Jump(int idx)
    {
        if (!isDrag && idx != index)
            SnapTo(idx);
    }

    public override void OnPointerUp(Pointer pointer)
    {
        base.OnPointerUp(pointer);
        if (!targetTransform)
            return;
        float dragged = (offset - Position) / sectionGap - index;
        SnapTo(Maths.RoundToInt(index + Math.Clamp(dragged * Eagerness, -1, 1)));
        onChanged?.Invoke(index);
    }

    protected override void OnFrame()
    {
        if (!targetTransform)
            return;
        if (isDrag)
            Position += TakeMovement()[(int)scrollAxis];
        else if (isSnapping)
            Snap();
    }

    void SnapTo(int section) => (index, isSnapping) = (Maths.Clamp(section, 0, maxIndex), true);

    void Snap()
    {
        float goal = offset - index * sectionGap;
        float step = (Math.Abs(goal - Position) + 1) * damping * Clock.UnscaledDelta * 100;
        float position = Position = Maths.MoveTowards(Position, goal, step);
        isSnapping = position != goal;
    }
}
