/*
 * Reveals granted rewards in batches that fill at most two grid rows. SetReward queues the
 * gathered entries in list and, if autoShow is on, starts _Show; a subclass may start it instead.
 * _Show takes one batch at a time, sizes the board in PrepareBoard and lets _show_task fill the
 * slots. The _next_reward flag is shared with the tap handler: a tap first hurries the batch, then
 * calls up the next one, and after the last batch closes the page.
 */
namespace Tarnvale.Client.Shop;

/// <summary>Presents what a server answer has granted, slot by slot, in batches of two rows.</summary>
public class PageMultipleReward : RevealPage
{
    const int MAX_ROW = 2;
    const int NarrowestColumns = 2;
    const float NarrowestWidth = 268;
    const float ColumnWidth = 96;
    const float RowHeight = 134;
    const float TwoRowsWidth = 460;
    const float LoneInset = -16;
    const float SlotGap = 0.1f;
    const float FanfareTime = 1.5f;
    const float FanfareBurstDelay = 0.85f;

    /// <summary>The rewards that have not been revealed yet.</summary>
    protected readonly List<VItemUIDInfo> list = [];

    [Authored]
    Text title;

    [Authored]
    GridLayout glGroup;

    [Authored]
    UIRect rtBorad;

    [Authored]
    UIRect rtList;

    [Authored]
    SceneObject objElt;

    /// <summary>The reveal starts as soon as the rewards are set.</summary>
    [Authored]
    bool autoShow = true;

    [Authored]
    SceneObject? objPanel;

    [Authored]
    SceneObject? objEmpty;

    /// <summary>
    /// Read once in OnCreated, because PrepareBoard later changes the grid's columns and the
    /// board's height.
    /// </summary>
    int MAX_COLUMN;
    float _board_height;
    string titleText = "";
    bool isMustNotImportant;

    int MAX_SHOW => MAX_ROW * MAX_COLUMN;

    /// <param name="isMustNotImportant">No item gets a fanfare.</param>
    public void SetReward(VItemList item, string titleText, bool isMustNotImportant)
    {
        (this.titleText, this.isMustNotImportant) = (titleText, isMustNotImportant);
        list.AddRange(RewardReveal.Gather(item));
        objPanel?.SetActive(list.Count > 0);
        objEmpty?.SetActive(list.Count == 0);
        if (list.Count == 0)
            title.Value = STR.Get("UI0975");
        else if (autoShow)
            StartRoutine(_Show());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (MAX_COLUMN, _board_height) = (glGroup.Columns, rtBorad.Height);
    }

    protected IEnumerator _Show()
    {
        int total = list.Count;
        while (list.Count > 0)
        {
            // The slice is a list of its own, so removing its entries from the queue leaves it
            // whole.
            var batch = list[..Math.Min(MAX_SHOW, list.Count)];
            list.RemoveRange(0, batch.Count);
            // With 4 columns a batch holds 8, so 10 rewards read (8/10), then (10/10); 8 or fewer
            // show no count.
            title.Value = total > MAX_SHOW ? $"{titleText}({total - list.Count}/{total})" : titleText;
            PrepareBoard(batch.Count);

            ListenForTap();
            yield return _show_task(batch);
            // Raises the flag again, since a tap during the batch may have cleared it and the wait
            // below would then end at once.
            ListenForTap();
            if (list.Count > 0)
                yield return Wait.While(() => _next_reward);
        }
        OnTap(ClosePage);
    }

    static bool _CheckImportantItem(VItemUIDInfo info) =>
        info.m_eType switch
        {
            EItemType.Equip => IsTopGrade(DictEquip.Get(info.m_sID)?.grade),
            EItemType.Broach => IsTopGrade(DictBroach.Get(info.m_sID)?.grade),
            EItemType.SoulStone => IsTopGrade(DictSoulStone.Get(info.m_sID)?.grade),
            EItemType.ConsumeItem => DictConsumeItem.Get(info.m_sID) is { } row && IsPrecious(row),
            _ => false,
        };

    /// <summary>
    /// A missing row gives a null grade, and the comparison is then false.
    /// </summary>
    static bool IsTopGrade(byte? grade) => grade >= (byte)EEquipGrade.eUltimate;

    static bool IsPrecious(DictConsumeItem row) =>
        IsTopGrade(row.grade)
        || (EConsumeItemID)row.type
            is EConsumeItemID.SoulStoneSocketExtend
                or EConsumeItemID.ProtectUpgradeFail
                or EConsumeItemID.CharacterSlotPlus;

    /// <summary>The caption beneath the slot, in the cell that the slot was swapped into.</summary>
    static void ShowName(UISlot slot, VItemUIDInfo entry)
    {
        if (slot.Transform.Parent?.FindDeep("ItemName")?.GetComponent<Text>() is { } caption)
            caption.Value = BoxContent.Name(entry);
    }

    static IEnumerator _MakeEffect(UISlot slot, string effName)
    {
        // Waits a frame, in which the slot may be destroyed, hence the check.
        yield return null;
        if (slot)
            PrefabGenerator.Generate(slot, effName);
    }

    void PrepareBoard(int count)
    {
        foreach (var old in rtList.Children)
            DestroyNow(old.SceneObject);
        // Only the last batch can hold a single reward, as the ones before it are full: 9 rewards
        // in 4 columns leave 1.
        if (count == 1)
        {
            (glGroup.Columns, glGroup.Justify) = (1, LayoutAlign.Center);
            glGroup.Padding = glGroup.Padding with { Left = LoneInset };
        }

        rtBorad.Width = BoardWidth(count, MAX_COLUMN);
        rtBorad.Height = _board_height + (count > MAX_COLUMN ? RowHeight : 0);
    }

    /// <summary>
    /// One row is as wide as its slots; two rows are 460 wide, the width of four columns, unless the grid has more
    /// columns than that, which would stand out of the board, and then as wide as a full row.
    /// </summary>
    public static float BoardWidth(int count, int columns)
    {
        // Slots are held between 2 and the column count: 3 slots in 4 columns give 268 + 96 = 364,
        // and 1 slot gives 268.
        float RowOf(int slots) =>
            NarrowestWidth
            + (Math.Clamp(slots, NarrowestColumns, Math.Max(columns, NarrowestColumns)) - NarrowestColumns)
                * ColumnWidth;
        // 6 rewards in 4 columns give 460; 8 in 6 columns give 268 + 4 * 96 = 652.
        return count > columns ? Math.Max(TwoRowsWidth, RowOf(columns)) : RowOf(count);
    }

    IEnumerator _show_task(List<VItemUIDInfo> batch)
    {
        yield return Wait.Until(() => doStart);
        foreach (var entry in batch)
        {
            if (RewardReveal._create_slot(objElt, rtList, entry.m_eType) is not { } slot)
                continue;
            bool important = !isMustNotImportant && _CheckImportantItem(entry);
            StartRoutine(_MakeEffect(slot, important ? "UIItemGet_Ultimate" : "UIItemGet"));
            if (important)
            {
                Sound.PlayFX("magic3");
                Sound.PlayFXDelayed(FanfareBurstDelay, "shotfire");
                // A tap does not shorten this wait; it only drops the gap between slots below.
                yield return Wait.Seconds(FanfareTime);
            }
            Sound.PlayFX("equip");
            slot.Initialize(entry, null);
            ShowName(slot, entry);
            if (_next_reward)
                yield return Wait.Seconds(SlotGap);
        }
    }
}
