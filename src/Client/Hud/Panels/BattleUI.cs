namespace Tarnvale.Client.Hud;

/// <summary>A panel of the HUD that slides along one axis to its place whenever it is enabled away from it.</summary>
public class BattleUI : UIComponent
{
    const float SlideTime = 1 / 3.5f;

    [Authored]
    public bool horizonMove;

    [Authored]
    public float finalPos = 92;

    /// <summary>Real seconds before a slide starts.</summary>
    [Authored]
    public float showDelay;

    Routine? slide;

    public bool complete { get; private set; }

    float Coordinate
    {
        get => horizonMove ? UIRect.AnchoredPosition.X : UIRect.AnchoredPosition.Y;
        set
        {
            var position = UIRect.AnchoredPosition;
            UIRect.AnchoredPosition = horizonMove ? new(value, position.Y) : new(position.X, value);
        }
    }

    /// <summary>A slide in progress heads for the new place; a hidden panel goes there when it next shows.</summary>
    public void ChangeFinalPos(float finalPos)
    {
        this.finalPos = finalPos;
        if (SceneObject.ActiveInHierarchy && complete)
            StartSlide();
    }

    /// <summary>Anchors the panel anew and slides it in.</summary>
    /// <param name="anotherPos">The coordinate on the axis along which it does not move.</param>
    public void ChangeFinalPos(float anchor_x, float anchor_y, float startPos, float finalPos, float anotherPos)
    {
        var anchor = new Vector2(anchor_x, anchor_y);
        UIRect.SetAnchors(anchor, anchor);
        UIRect.AnchoredPosition = horizonMove ? new(startPos, anotherPos) : new(anotherPos, startPos);
        this.finalPos = finalPos;
        SceneObject.SetActive(true);
        StartSlide();
    }

    protected override void OnEnabled()
    {
        if (Coordinate != finalPos)
            StartSlide();
        else
            complete = true;
    }

    void StartSlide()
    {
        StopRoutine(slide);
        slide = StartRoutine(Slide());
    }

    IEnumerator Slide()
    {
        complete = false;
        yield return Wait.RealSeconds(showDelay);
        float start = Coordinate;
        yield return Ramp.Over(
            SlideTime,
            rate => Coordinate = float.Lerp(start, finalPos, MathV.RATE_DEC(MathV.RATE_DEC(rate)))
        );
        complete = true;
    }
}
