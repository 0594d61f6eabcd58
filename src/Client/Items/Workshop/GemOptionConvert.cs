namespace Tarnvale.Client.Items;

/// <summary>What the two option conversion panels share: the choice of the item and the powder it costs.</summary>
public abstract class GemOptionConvert : WorkshopPanel
{
    [Authored]
    protected UISlot selectSlot;

    [Authored]
    RewardSlot convSlot;

    [Authored]
    SceneObject[] rects = [];

    [Authored]
    SceneObject empty;

    [Authored]
    Text textEmpty,
        textNeedMat;

    [Authored]
    protected StatList statList;

    protected Gem? info;
    protected int needMatCnt;
    UISlotMgr? slotMgr;

    protected abstract GemKind Kind { get; }

    protected abstract string OperationName { get; }

    protected int HeldPowder => AccountData.GetItemCount(Kind.Powder);

    public override void Init()
    {
        selectSlot.Init();
        Release(ref slotMgr);
        ShowEmpty();
    }

    public override void SelectSlotMgr(UISlotMgr list)
    {
        Init();
        slotMgr = ChooseOneFrom(list, SelectSlot);
    }

    public void SelectSlot(long uid)
    {
        if (uid == selectSlot.UID())
        {
            InitSelectSlot(uid);
            return;
        }
        RefreshSlot(uid);
        Welcome(selectSlot);
    }

    public void InitSelectSlot(long uid)
    {
        if (uid != selectSlot.UID())
            return;
        slotMgr?.DeselectSlot(uid);
        selectSlot.Init();
        SeeOff();
        ShowEmpty();
    }

    public void RefreshSlot(long uid)
    {
        if (!IsShown)
            return;
        if (Kind.Find(uid) is not { IsConsumable: false } chosen)
        {
            InitSelectSlot(uid);
            return;
        }
        if (Refusal(chosen) is { } refusal)
        {
            SystemMsg.Add(refusal);
            selectSlot.Init();
            ShowEmpty();
            return;
        }
        info = chosen;
        selectSlot.Initialize(chosen.Record, InitSelectSlot);
        Kind.ShowOptions(statList, chosen.Record);
        ShowAll(rects, true);
        empty.SetActive(false);
        textNeedMat.SceneObject.SetActive(true);
        needMatCnt = Kind.Cost(chosen.Grade)?.needOptionChangeMat ?? 0;
        textNeedMat.Value = HeldOfNeed(HeldPowder, needMatCnt);
        ShowCost(chosen);
    }

    /// <summary>The reward screen or the drawn options show the outcome.</summary>
    public override void ShowEffect(bool success) { }

    protected override void OnCreated()
    {
        Init();
        textEmpty.Value = STR.Get("UI0274", OperationName, Kind.ItemWord);
        convSlot.Initialize(new VItemInfo((byte)Kind.Powder, 0, 0), null);
        Kind.Refreshed = (Kind.Refreshed + RedrawChosen)!;
    }

    protected override void OnDestroyed() => Kind.Refreshed = (Kind.Refreshed - RedrawChosen)!;

    /// <summary>An item of this kind changed: only the chosen one is drawn again, so that another never takes its place.</summary>
    void RedrawChosen(long uid)
    {
        if (uid == selectSlot.UID())
            RefreshSlot(uid);
    }

    /// <summary>Why the panel does not take an item that the list offers; null if it does.</summary>
    protected virtual string? Refusal(Gem chosen) => null;

    protected virtual void ShowCost(Gem chosen) { }

    /// <summary>The powder is short: says so, naming it.</summary>
    protected bool IsShortOfPowder()
    {
        if (HeldPowder >= needMatCnt)
            return false;
        SystemMsg.Add(STR.Get("TEXT_NOT_ENOUGH", CommonUI.GetItemName(Kind.Powder)));
        return true;
    }

    protected void ShowPowder(bool coloured) =>
        textNeedMat.Value = coloured ? HeldOfNeed(HeldPowder, needMatCnt) : $"{HeldPowder} / {needMatCnt}";

    protected virtual void ShowEmpty()
    {
        ShowAll(rects, false);
        empty.SetActive(true);
        textNeedMat.SceneObject.SetActive(false);
        needMatCnt = 0;
        info = null;
        textNeedMat.Value = $"{HeldPowder} / 0";
    }
}
