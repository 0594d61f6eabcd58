/*
 * Shows one extra currency at a time through a routine that chases a reserved type. ChangeSlot
 * records the wanted type and wakes the object; FollowReservedType then slides the old currency
 * out, swaps currentType while it is hidden, and slides the new one in. Slide and PushNeighbours
 * share one step per frame, and the routine keeps running while a currency is shown, so a later
 * ChangeSlot is picked up without a restart.
 */
namespace Tarnvale.Client.Items;

/// <summary>The HUD's extra currency, which slides in for a page that deals in it and nudges its neighbours aside.</summary>
public sealed class UnknownMaterialSlot : UIComponent
{
    // Anchored positions and offsets along x.
    const float HIDE = 84;
    const float SHOW = -90;
    const float PUSH_POS = -57;
    const float PUSH = -33;
    const float BOUNCE = -16;

    /// <summary>Progress in a second of real time.</summary>
    const float SHOW_SPD = 4;
    const float SwapPause = 0.15f;

    [Authored]
    MoneyInfo info;

    [Authored]
    public UIRect[] rtPushes = [];

    Vector2[]? originPoses;
    EItemType currentType = EItemType.None;
    EItemType reservedType = EItemType.None;
    bool animating;
    bool push;
    float showRate;
    float pushRate;
    float bounceRate = 1;
    float lastOffset;

    public void ChangeSlot(EItemType type)
    {
        ChangeNeighbourCubics(type == EItemType.CubicCash ? EItemType.CubicFree : EItemType.CubicBoth);
        reservedType = type;
        // The type is reserved before this return, so asking again for the current currency while
        // it slides out turns the slide round.
        if (type == currentType)
            return;
        SceneObject.SetActive(true);
        Animate();
    }

    protected override void OnEnabled()
    {
        if (reservedType != currentType)
            Animate();
    }

    /// <summary>
    /// The routine's own SetActive(false) relies on this too: with the flag cleared, the next
    /// Animate can start a new routine.
    /// </summary>
    protected override void OnDisabled() => animating = false;

    void ChangeNeighbourCubics(EItemType shown)
    {
        foreach (var neighbour in rtPushes)
            if (neighbour.GetComponent<MoneyInfo>() is { eType: EItemType.CubicBoth or EItemType.CubicFree } cubics)
                cubics.ChangeType(shown);
    }

    void Animate()
    {
        if (animating || !IsRunning)
            return;
        animating = true;
        StartRoutine(FollowReservedType());
    }

    IEnumerator FollowReservedType()
    {
        while (true)
        {
            bool show = reservedType == currentType && currentType != EItemType.None;
            float step = SHOW_SPD * Clock.UnscaledDelta;
            float x = Slide(show, step);
            // The push waits until the slot has come in past PUSH_POS, then holds through push
            // until show turns false.
            PushNeighbours(show && (push || x < PUSH_POS), step);
            if (!show && showRate == 0)
            {
                currentType = reservedType;
                info.ChangeType(currentType);
                if (currentType != EItemType.None)
                    yield return Wait.RealSeconds(SwapPause);
                else if (lastOffset == 0)
                {
                    // Out with nothing to show and the neighbours home: hidden as it began, rather than waiting
                    // beyond the screen's edge.
                    SceneObject.SetActive(false);
                    yield break;
                }
            }
            yield return null;
        }
    }

    float Slide(bool show, float step)
    {
        showRate = Maths.MoveTowards(showRate, show ? 1 : 0, step);
        float x = float.Lerp(HIDE, SHOW, MathV.RATE_DEC(showRate));
        if (x != UIRect.AnchoredPosition.X)
            UIRect.AnchoredPosition = UIRect.AnchoredPosition with { X = x };
        return x;
    }

    void PushNeighbours(bool pushes, float step)
    {
        if (pushes && !push)
            bounceRate = 0;
        push = pushes;
        pushRate = Maths.MoveTowards(pushRate, push ? 1 : 0, step);
        bounceRate = Math.Min(1, bounceRate + step);
        // Half a sine wave: at bounceRate 0.5 it adds the full -16. The exact 0 at rate 1 avoids
        // the rounding residue of Sin(PI), which would keep lastOffset from being 0 and the object
        // from hiding.
        float bounce = bounceRate < 1 ? MathF.Sin(bounceRate * MathF.PI) * BOUNCE : 0;
        float offset = PUSH * MathV.RATE_DEC(pushRate) + bounce;
        if (offset == lastOffset)
            return;
        lastOffset = offset;
        // Home positions are taken just before the first move, so offsets are measured from home
        // and do not add up. rtPushes must keep its length and order afterwards.
        originPoses ??= Array.ConvertAll(rtPushes, static neighbour => neighbour.AnchoredPosition);
        for (int i = 0; i < rtPushes.Length; i++)
            rtPushes[i].AnchoredPosition = rtPushes[i].AnchoredPosition with { X = originPoses[i].X + offset };
    }
}
