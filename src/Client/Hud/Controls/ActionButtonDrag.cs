namespace Tarnvale.Client.Hud;

/// <summary>An action button that can also be dragged to the right, onto its neighbour, to fire the hero's special.</summary>
public sealed class ActionButtonDrag : ActionButton, IDragListener
{
    const float RECOVER_TIME = 0.15f;

    /// <summary>The button at the end of the track.</summary>
    [Authored]
    ActionButton refActionButton;

    /// <summary>The share of the track beyond which the drag fires.</summary>
    [Authored]
    float valideRate = 0.7f;

    /// <summary>The special; null for a hero who has none.</summary>
    public Action? onDrag;

    bool beginDrag;
    bool dragValidate;
    float dragStartPos;
    float dragMaxDistance;
    Vector2? originPos;
    Routine? returning;

    public void OnBeginDrag(Pointer pointer)
    {
        if (originPos is null)
        {
            originPos = UIRect.AnchoredPosition;
            dragMaxDistance = refActionButton.UIRect.AnchoredPosition.X - originPos.Value.X;
        }
        if (onDrag is null)
            return;
        StopRoutine(returning);
        (beginDrag, dragValidate, dragStartPos) = (true, false, pointer.Position.X);
    }

    public void OnDrag(Pointer pointer)
    {
        if (!beginDrag)
            return;
        float travel = Maths.Clamp(pointer.Position.X - dragStartPos, 0, dragMaxDistance);
        bool isFarEnough = travel / dragMaxDistance > valideRate;
        MoveAlongTrack(isFarEnough ? dragMaxDistance : travel);
        if (!isFarEnough || dragValidate)
            return;
        dragValidate = true;
        refActionButton.PlayFireEffect();
        onDrag?.Invoke();
    }

    public void OnEndDrag(Pointer pointer)
    {
        if (!beginDrag)
            return;
        beginDrag = false;
        float travel = UIRect.AnchoredPosition.X - originPos!.Value.X;
        returning = StartRoutine(Ramp.Over(RECOVER_TIME, rate => MoveAlongTrack(travel * (1 - MathV.RATE_DEC(rate)))));
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        beginDrag = false;
        MoveAlongTrack(0);
    }

    void MoveAlongTrack(float travel)
    {
        if (originPos is { } origin)
            UIRect.AnchoredPosition = origin + new Vector2(travel, 0);
    }
}
