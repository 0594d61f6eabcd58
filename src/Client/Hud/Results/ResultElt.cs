/*
 * Show reads the row's figure from PageResult, places the row by its index and starts two
 * routines, one to slide it in and one to count. It returns the length of the count, by which the
 * page times the next row. CountUp calls Refresh each frame with the share of the time gone, and
 * Refresh writes the figure or opens item slots. Setting skip ends the count at the next check,
 * and the last Refresh still shows the full result.
 */
namespace Tarnvale.Client.Hud;

/// <summary>A row of the result page, which slides in and counts up from nothing.</summary>
public sealed class ResultElt : UIComponent
{
    /// <summary>
    /// The numbers are indexes, both into DURATION_BY_VALUE and into the page's array of rows, so a
    /// new or moved kind must be matched in both. Max has no duration and is no row.
    /// </summary>
    public enum Type
    {
        ClearTime,
        MaxCombo,
        DPS,
        Conquer,
        Gold,
        Exp,
        Item,
        TotalDamage,
        Max,
    }

    /// <summary>
    /// Each row stands 19 further left and 78 lower than the one before: index 0 starts at (599,
    /// -50), index 1 at (580, -128).
    /// </summary>
    const float FIRST_X = 599;
    const float FIRST_Y = -50;
    const float GAP_X = -19;
    const float GAP_Y = -78;
    const float PULL_X = -550;
    const float PULL_TIME = 0.22f;
    const float CountDelay = 0.2f;
    const float LongestCount = 2;

    /// <summary>The share of the count between one item and the next.</summary>
    const float SlotStep = 0.25f;
    const float SlotFadeTime = 0.3f;
    const float SlotQuakeTime = 0.5f;
    const float SlotQuakePower = 20;

    /// <summary>Seconds of counting for each unit of the figure.</summary>
    static readonly float[] DURATION_BY_VALUE = [0.01f, 0.005f, 0.001f, 0.005f, 0.02f, 0.02f, 0.5f, 0.0001f];

    [Authored]
    public Type eltType;

    [Authored]
    Text? text;

    /// <summary>What the figure is; the item row has none.</summary>
    [Authored]
    Text? label;

    [Authored]
    SwapSlot[] slots = [];

    [Authored]
    SceneObject? objNoItem;

    [Authored]
    HotTimeTag? hotTimeTag;

    int value;
    float duration;
    bool skip;

    /// <returns>The seconds until the next row is due.</returns>
    public float Show(int idx)
    {
        value = PageResult.ValueOf(eltType);
        // A clear time of 125 counts for 1.25 s; 1000 gold would need 20 s and is held to 2. A
        // figure of 0 gives no count at all.
        duration = Math.Min(LongestCount, value * DURATION_BY_VALUE[(int)eltType]);
        objNoItem?.SetActive(value == 0);
        UIRect.AnchoredPosition = new Vector2(FIRST_X + idx * GAP_X, FIRST_Y + idx * GAP_Y);
        SceneObject.SetActive(true);
        StartRoutine(SlideIn(UIRect.AnchoredPosition));
        StartRoutine(CountUp());
        return skip ? 0 : duration;
    }

    /// <summary>
    /// Nothing resets the flag, so it also holds for a row not shown yet: that one still slides in
    /// and waits out CountDelay, then jumps to its full figure.
    /// </summary>
    public void SetImmediate() => skip = true;

    public void Rename(string name) => label?.Value = name;

    static SwapSlot.ESlotType SlotTypeOf(VItemInfo item) =>
        item.m_eType is EItemType.Equip or EItemType.Costume or EItemType.Broach
            ? SwapSlot.GetSlotType(item.m_eType)
            : SwapSlot.ESlotType.RewardSlot;

    /// <summary>
    /// At rate 1 the shake has only fallen from 10 to (0.5 - 0.3) * 20 = 4, so the slot has to be
    /// put back at home afterwards.
    /// </summary>
    static IEnumerator ShakeIn(UISlot slot)
    {
        var rect = (UIRect)slot.Transform;
        var group = slot.SceneObject.GetOrAddComponent<CanvasGroup>();
        var home = rect.AnchoredPosition;
        yield return Ramp.Over(
            SlotFadeTime,
            rate =>
            {
                group.Alpha = rate;
                rect.AnchoredPosition = home + Rng.InDisc() * (SlotQuakeTime - rate * SlotFadeTime) * SlotQuakePower;
            }
        );
        rect.AnchoredPosition = home;
    }

    /// <summary>
    /// Not an iterator itself: the sound plays as soon as Show calls it, and the ramp is handed
    /// back for the routine to run.
    /// </summary>
    IEnumerator SlideIn(Vector2 start)
    {
        Sound.PlayFX("supertrailing", 2);
        return Ramp.Over(
            PULL_TIME,
            rate => UIRect.AnchoredPosition = start + new Vector2(PULL_X * MathV.RATE_DEC(rate), 0)
        );
    }

    IEnumerator CountUp()
    {
        yield return Wait.RealSeconds(CountDelay);
        var page = GetComponentInParent<PageResult>()!;
        // Raises the page's count of sounding rows. StopCountFX below must match it once, or the
        // shared counting sound would not stop.
        page.PlayCountFX();
        ShiningGraphic.Start(GetComponent<Graphic>()!);
        // On the real clock, by which the page times its rows and leaves: a long frame, which the unscaled clock
        // counts short, must not leave the figure below what was earned when the page goes on.
        double start = Clock.PreciseRealTime;
        // With a duration of 0 the loop is not entered, which also keeps the division below from
        // being 0 / 0.
        for (float elapsed = 0; !skip && elapsed < duration; elapsed = (float)(Clock.PreciseRealTime - start))
        {
            Refresh(elapsed / duration);
            yield return null;
        }
        // The loop stops short of the full share or is skipped, so this call sets the exact figure
        // and opens the remaining slots.
        Refresh(1);
        page.StopCountFX();
        hotTimeTag?.Show(HotTime());
    }

    /// <summary>
    /// The product is taken in double, so that rate 1 gives back the figure exactly; a float cannot
    /// hold every whole number above 16,777,216.
    /// </summary>
    void Refresh(float rate)
    {
        if (eltType == Type.Item)
            RevealItems(rate);
        else
            text?.Value = Format((int)Math.Round((double)value * rate));
    }

    /// <summary>
    /// A clear time is in seconds: 125 reads 2:05.
    /// </summary>
    string Format(int figure) =>
        eltType switch
        {
            Type.ClearTime => $"{figure / 60}:{figure % 60:00}",
            Type.Conquer => $"{figure}%",
            Type.Gold or Type.Exp => $"+{figure}",
            Type.TotalDamage => PageWorldBoss.Damage(figure),
            _ => $"{figure}",
        };

    /// <summary>
    /// Runs on every Refresh and goes over the earlier slots again; where Swap gives null, the slot
    /// is left as it is. Item i is due at a share of i * 0.25, so rate 1 admits indexes 0 to 4,
    /// five items at most, however many slots there are.
    /// </summary>
    void RevealItems(float rate)
    {
        var items = PageResult.accquiredItems ?? [];
        for (int i = 0; i < Math.Min(items.Count, slots.Length) && rate >= i * SlotStep; i++)
        {
            if (!slots[i] || slots[i].Swap(SlotTypeOf(items[i])) is not { } slot)
                continue;
            slot.Initialize(items[i], null);
            StartRoutine(ShakeIn(slot));
        }
    }

    /// <summary>
    /// Outside a dungeon world the type counts as eNone, whatever curDunType still holds, so no tag
    /// kind matches. In a gold dungeon the kind of row makes no difference.
    /// </summary>
    EEventHotTime HotTime() =>
        (GamePlayInfo.worldType == WorldType.Dungeon ? GamePlayInfo.curDunType : EDunType.eNone, eltType) switch
        {
            (EDunType.eGold, _) => EEventHotTime.eGoldDunGold,
            (EDunType.eElite, Type.Gold) => EEventHotTime.eEliteDunGold,
            (EDunType.eElite, Type.Exp) => EEventHotTime.eEliteDunExp,
            (EDunType.eNormal, Type.Gold) => EEventHotTime.eNormalDunGold,
            (EDunType.eNormal, Type.Exp) => EEventHotTime.eNormalDunExp,
            _ => EEventHotTime.eNone,
        };
}
