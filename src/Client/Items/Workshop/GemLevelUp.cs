/*
 * Runs the level-up panel for one kind of item, which a subclass names through Kind. SelectSlotMgr
 * puts the list in single choice; a picked item goes through _SelectSlot to TakeTarget, which
 * stores it and turns the same list into a multiple choice of materials. RequestLevelUp then
 * checks the target, the materials and the gold, and sends the request. info and upgInfo are set
 * and cleared together: the first is the item as it stands, the second the record that carries the
 * previewed experience. Events of Kind redraw or reset the panel when the account changes.
 */
namespace Tarnvale.Client.Items;

/// <summary>
/// Feeds other broaches or soul stones, or experience consumables, to one of them, and previews the level and the
/// stats that it will reach.
/// </summary>
public abstract partial class GemLevelUp : WorkshopPanel
{
    const int HeaviestFirst = 0;
    const float GaugeSeconds = 0.4f;

    [Authored]
    UISlot selectSlot;

    [Authored]
    List<UISlot> matSlots = [];

    [Authored]
    SceneObject[] rects = [];

    [Authored]
    SceneObject empty,
        objMatPanel,
        objLockMatPanel,
        objNeedMaterial;

    [Authored]
    Text textEmpty,
        textGrade,
        textName,
        textLevel,
        textLevelExp,
        textMatCount,
        textBefore,
        textAfter,
        textNeedGold;

    [Authored]
    Image imgGauge;

    [Authored]
    StatList statList;

    [Authored]
    ButtonHelper btnHelperAutoRegister;

    Gem? info;
    VItemUIDInfo? upgInfo;
    /// <summary>
    /// Null until SelectSlotMgr attaches a list. _InitSelectSlot keeps it, so that another target
    /// can be picked from the same list.
    /// </summary>
    UISlotMgr? slotMgr;
    Routine? gaugeRoutine;

    protected abstract GemKind Kind { get; }

    /// <summary>The number that the message of a request without materials names.</summary>
    protected abstract int MaterialLimit { get; }

    /// <summary>Whether a request for a capped item is refused here rather than by the server.</summary>
    protected virtual bool RefusesCapped => false;

    protected int MaterialSlotCount => matSlots.Count;

    /// <summary>
    /// Read from the list at each call rather than kept here; without a list it is empty, so Count
    /// is 0.
    /// </summary>
    List<long> Chosen => slotMgr?.SelectedUIDList ?? [];

    int PreviewExp => upgInfo is null ? 0 : ExpOf(upgInfo);

    static string OperationName => STR.Get("UI0039");

    public override void Init()
    {
        selectSlot.Init();
        (info, upgInfo) = (null, null);
        // The order is put back before Release, which takes the field by ref and may leave it
        // without the list.
        if (slotMgr)
            slotMgr.Sorting(HeaviestFirst);
        Release(ref slotMgr);
        ShowEmpty();
        matSlots.ForEach(slot => slot.Init());
    }

    public override void SelectSlotMgr(UISlotMgr list)
    {
        slotMgr = ChooseOneFrom(list, _SelectSlot);
    }

    /// <summary>
    /// Skips the refusal of capped items that a click in the list meets, so such an item is still
    /// shown, with the locked material panel.
    /// </summary>
    public override void QuickButtonSelectSlot(long uid) => _SelectSlot(uid, isSlotSelect: false);

    public override void ShowEffect(bool success)
    {
        Sound.PlayFX("skillbuff");
        PrefabGenerator.Generate(selectSlot, "uiitemlvup");
    }

    public void _SelectSlot(long uid) => _SelectSlot(uid, isSlotSelect: true);

    /// <summary>The request; its name is the broach panel's, and the soul-stone panel's template names its own.</summary>
    public void OnBroachLevelUp() => RequestLevelUp();

    public void OnSoulStoneLvUp() => RequestLevelUp();

    public void OnOpenAutoRegisterSetup() =>
        PageMgr.Add<PageAutoRegisterSetup>().Set(AutoRegisterOption.OptType.Laboratory, Kind.FilterGroup);

    protected override void OnCreated()
    {
        Init();
        textBefore.Value = STR.Get("UI0163", OperationName);
        textAfter.Value = STR.Get("UI0164", OperationName);
        textEmpty.Value = STR.Get("UI0274", OperationName, Kind.ItemWord);
        Kind.Refreshed = (Kind.Refreshed + _RefreshSlot)!;
        Kind.Removed = (Kind.Removed + _RemoveSlot)!;
        Kind.MaterialRemoved = (Kind.MaterialRemoved + _RemoveMaterialSlot)!;
    }

    protected override void OnDestroyed()
    {
        // Takes off the handlers that OnCreated added; one left behind would let Kind call into a
        // destroyed panel.
        Kind.Refreshed = (Kind.Refreshed - _RefreshSlot)!;
        Kind.Removed = (Kind.Removed - _RemoveSlot)!;
        Kind.MaterialRemoved = (Kind.MaterialRemoved - _RemoveMaterialSlot)!;
    }

    static int ExpOf(VItemUIDInfo record) =>
        record switch
        {
            VBroachInfo broach => broach.m_nExp,
            VSoulStoneInfo stone => stone.m_nExp,
            _ => 0,
        };

    /// <summary>
    /// The order of the tests matters: a uid below NoUid is answered before Find is asked. An
    /// unknown item or a consumable cannot be a target, so it resets the whole panel through Init.
    /// </summary>
    void _SelectSlot(long uid, bool isSlotSelect)
    {
        if (!slotMgr)
            return;
        if (uid < UISlot.NoUid)
        {
            SystemMsg.Add(STR.Get("UI0549"));
            slotMgr.InitSelect();
        }
        else if (Kind.Find(uid) is not { IsConsumable: false } chosen)
            Init();
        else if (isSlotSelect && Kind.IsCapped(chosen))
        {
            SystemMsg.Add(STR.Get("UI0013"));
            (info, upgInfo) = (null, null);
            slotMgr.InitSelect();
        }
        else
            TakeTarget(slotMgr, chosen);
    }

    /// <summary>
    /// _SetInfo comes first because _RefreshInfo reads both fields. The list then changes its role:
    /// the target becomes its pick, and ChooseSeveralFrom limits the materials to the number of
    /// slots, with SelectMatSlot as the handler in place of _SelectSlot.
    /// </summary>
    void TakeTarget(UISlotMgr list, Gem chosen)
    {
        _SetInfo(chosen);
        ShowAll(rects, true);
        empty.SetActive(false);
        selectSlot.Initialize(chosen.Record, _InitSelectSlot);
        _RefreshInfo();
        list.SetPick(chosen.Uid);
        ChooseSeveralFrom(list, matSlots.Count, SelectMatSlot);
        Welcome(selectSlot);
        btnHelperAutoRegister.EnableAndRecover();
        list.Sorting(Kind.LevelUpSort);
        list.CompareActivateType(chosen.Uid, ServesAs.LevelUpMaterial);
    }

    void _SetInfo(Gem chosen)
    {
        info = chosen;
        // The preview starts at the item's own experience, so it shows no gain until materials add
        // some.
        upgInfo = Kind.WithExp(chosen.Record, chosen.Exp);
    }

    void _RefreshInfo()
    {
        if (info is null || upgInfo is null)
            return;
        // Taken from info, not upgInfo: the level drawn here is the present one, while
        // CompareStats below sets the present record against the preview. At the cap the locked
        // panel replaces the material panel.
        var level = Kind.LevelAt(info.Exp, info.Grade);
        objMatPanel.SetActive(!level.IsMax);
        objLockMatPanel.SetActive(level.IsMax);
        textName.Value = NameOf(info);
        textName.Color = ItemLook.GradeColor(info.Grade);
        textGrade.Value = CommonUI.GetGradePlusStepName(info.Grade, info.PlusStep);
        ShowLevel(level);
        Kind.CompareStats(statList, info.Record, upgInfo, isBase: false);
        textMatCount.Value = STR.Get("UI0165", Chosen.Count, matSlots.Count);
    }

    static string NameOf(Gem gem) =>
        gem.Record switch
        {
            VBroachInfo => $"{DictBroach.Get(gem.Id)?.name}",
            VSoulStoneInfo => $"{DictSoulStone.Get(gem.Id)?.name}",
            _ => "",
        };

    void ShowLevel(ItemLevel level)
    {
        textLevel.Value = $"{STR.Get("UI0041")} {level.Level}";
        textLevelExp.Value = level.IsMax ? "MAX" : $"{level.Exp}/{level.NeedExp}";
        imgGauge.FillAmount = level.Progress;
    }

    /// <summary>
    /// The target slot calls this with its uid. Unlike Init it keeps the list and undoes what
    /// TakeTarget did to it: order, filter, pick and multiple choice. The handler must go back to
    /// _SelectSlot too, or the next click would still count as a material.
    /// </summary>
    void _InitSelectSlot(long uid)
    {
        if (info?.Uid != uid)
        {
            SystemMsg.Add("Error");
            return;
        }
        selectSlot.Init();
        (info, upgInfo) = (null, null);
        matSlots.ForEach(slot => slot.Init());
        SeeOff();
        ShowEmpty();
        if (!slotMgr)
            return;
        slotMgr.Sorting(HeaviestFirst);
        slotMgr.ActivateType(0, mustActive: false);
        slotMgr.ReleasePick();
        slotMgr.SetSingleSelect();
        slotMgr.linking = _SelectSlot;
    }

    /// <summary>
    /// Ignores other items and a hidden panel. A target that has left the account resets the panel;
    /// one that changed is read anew, which also sets the preview back to its present experience.
    /// </summary>
    void _RefreshSlot(long uid)
    {
        if (!IsShown || info?.Uid != uid)
            return;
        if (Kind.Find(uid) is not { } changed)
        {
            Init();
            return;
        }
        _SetInfo(changed);
        selectSlot.Initialize(changed.Record, _InitSelectSlot);
        _RefreshInfo();
    }

    void ShowEmpty()
    {
        // A gauge still running would go on writing levels into the emptied panel.
        StopRoutine(gaugeRoutine);
        ShowAll(rects, false);
        empty.SetActive(true);
        objLockMatPanel.SetActive(false);
        objNeedMaterial.SetActive(false);
        textNeedGold.Value = "0";
        btnHelperAutoRegister.DisableAndGreyScale(GreyScaleType.LikeGreen);
    }

    void RequestLevelUp()
    {
        // The sum reports unknown materials itself, so the branch for a negative total returns
        // without a second message. With nothing chosen it is 0, and the test of Chosen.Count
        // answers before gold is compared.
        int gold = info is null ? 0 : _TotalNeedLevelUpGold();
        if (info is null)
            SystemMsg.Add(STR.Get("UI0274", OperationName, Kind.ItemWord));
        else if (RefusesCapped && Kind.IsCapped(info))
            SystemMsg.Add(STR.Get("UI0013"));
        else if (Chosen.Count == 0)
            SystemMsg.Add(STR.Get("UI0014", MaterialLimit));
        else if (gold < 0)
            return;
        else if (AccountData.GetGold() < gold)
            SystemMsg.Add(STR.Get("TEXT_NOT_ENOUGH_GOLD"));
        else
        {
            var (pieces, consumables) = SplitMaterials(Chosen);
            Kind.SendLevelUp(info.Uid, pieces, consumables);
        }
    }

    /// <summary>Items by uid in the order chosen; consumables counted by id, in the order first chosen.</summary>
    public static (List<long> Pieces, Dictionary<short, int> Consumables) SplitMaterials(IEnumerable<long> chosen)
    {
        List<long> pieces = [];
        Dictionary<short, int> consumables = [];
        foreach (long uid in chosen)
        {
            // Uids from 1 up are items; 0 and below are single units of consumables, counted under
            // their material id. Thus 12, -5, -6, 30, where -5 and -6 both have id 7, gives the
            // pieces 12 and 30 and a count of 2 for id 7.
            if (uid >= 1)
                pieces.Add(uid);
            else
                consumables[AccountData.GetMaterialIDByUID(uid)] =
                    consumables.GetValueOrDefault(AccountData.GetMaterialIDByUID(uid)) + 1;
        }
        return (pieces, consumables);
    }

    /// <summary>What the chosen materials cost; -1 if one of them is unknown.</summary>
    int _TotalNeedLevelUpGold()
    {
        // Nulls are ruled out first, which is what the null-forgiving reads below rely on. An
        // empty choice passes and costs 0; costs of 100, 100 and 250 give 450. Sum throws on
        // overflow, so a huge total cannot wrap round to a negative and pass for the error value.
        var materials = Chosen.ConvertAll(Kind.Find);
        if (!materials.Contains(null) && materials.All(material => Kind.Cost(material!.Grade) is not null))
            return materials.Sum(material => Kind.Cost(material!.Grade)!.lvUpGold);
        SystemMsg.Add(STR.Get("TEXT_DATA_ERROR"));
        return -1;
    }

    /// <summary>
    /// Stops the earlier run first, or two routines would write to the same text and gauge.
    /// </summary>
    void RestartGauge(int from, int to)
    {
        StopRoutine(gaugeRoutine);
        if (info is not null)
            gaugeRoutine = StartRoutine(_ShowGauge(info.Grade, from, to));
    }

    /// <summary>
    /// steady moves evenly from curExp to upgExp, and the blend then pulls it further towards
    /// upgExp. From 100 to 300 at rate 0.5 steady is 200, and a blend weight of 0.5 would show 250.
    /// At rate 1 steady equals upgExp, so the weight no longer matters. The level is worked out
    /// from each shown value, so the gauge can pass through several levels.
    /// </summary>
    IEnumerator _ShowGauge(byte grade, int curExp, int upgExp) =>
        Ramp.Over(
            GaugeSeconds,
            rate =>
            {
                int steady = curExp + (int)((upgExp - curExp) * rate);
                int shown = (int)float.Lerp(steady, upgExp, MathV.RATE_DEC(MathV.RATE_DEC(rate)));
                ShowLevel(Kind.LevelAt(shown, grade));
            }
        );
}
