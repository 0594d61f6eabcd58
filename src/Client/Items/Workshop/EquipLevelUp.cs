/*
 * Runs the panel that feeds materials to one piece. The list serves two roles in turn: its taps
 * first choose the target through _SelectSlot, and once TakeTarget accepts a piece they choose
 * materials through SelectMatSlot, until InitSelectSlot gives the list its first role back. The
 * target holds the piece and a copy whose experience is the preview. OnEquipLevelUp checks the
 * choice and Request sends it, while broadcasts rebuild the target through RefreshSlot or empty
 * material slots.
 */
namespace Tarnvale.Client.Items;

/// <summary>Feeds materials to a piece of equipment, and previews the level and the stats that it will reach.</summary>
public sealed partial class EquipLevelUp : WorkshopPanel
{
    const int HeaviestFirst = 0;
    const int MaterialsFirst = 5;

    [Authored]
    UIEquipSlot selectSlot;

    [Authored]
    Text textName,
        textGrade,
        textBefore,
        textAfter,
        textPlaceholder;

    [Authored]
    SceneObject placeholder,
        materialPanel,
        lockedMaterialPanel,
        needMaterial;

    /// <summary>Shown only with a target.</summary>
    [Authored]
    SceneObject[] details = [];

    [Authored]
    ButtonHelper btnAutoRegister;

    UISlotMgr? slotMgr;
    Target? target;

    static string OperationName => STR.Get("UI0039");

    public override void Init()
    {
        ForgetTarget();
        // The list gets its sorting, pick and select mode back before the reference is dropped.
        // From then on, handlers that test slotMgr return early.
        if (slotMgr)
        {
            ReleaseList(slotMgr);
            slotMgr.linking = null;
        }
        slotMgr = null;
    }

    public override void SelectSlotMgr(UISlotMgr list)
    {
        slotMgr = ChooseOneFrom(list, uid => _SelectSlot(uid, isSlotSelect: true));
    }

    /// <summary>
    /// Unlike a tap in the list, this route accepts a piece at its highest level; ShowTarget then
    /// shows the locked panel in place of the materials.
    /// </summary>
    public override void QuickButtonSelectSlot(long uid) => _SelectSlot(uid, isSlotSelect: false);

    public override void ShowEffect(bool success)
    {
        Sound.PlayFX("skillbuff");
        PrefabGenerator.Generate(selectSlot, "uiitemlvup");
    }

    public void OnEquipLevelUp()
    {
        // The level test below uses the account's experience and not the preview, so materials
        // that carry the preview to the highest level do not block the request. A cost of -1
        // matches no branch: TotalNeedLevelupGold has already shown its error, and nothing is
        // sent.
        if (target is null || AccountData.GetEquip(target.Uid) is not { } piece)
            SystemMsg.Add(STR.Get("UI0178", OperationName));
        else if (target.LevelAt(piece.m_nExp).IsMax)
            SystemMsg.Add(STR.Get("UI0013"));
        else if (Chosen.Count == 0)
            SystemMsg.Add(STR.Get("UI0014", matSlots.Count));
        else if (TotalNeedLevelupGold() is >= 0 and var cost)
            Request(target, cost);
    }

    public void OnOpenAutoRegisterSetup() =>
        PageMgr
            .Add<PageAutoRegisterSetup>()
            .Set(AutoRegisterOption.OptType.Laboratory, PageAutoRegisterSetup.OptItemGroup.Lab_LevelUp_Equipment);

    protected override void OnCreated()
    {
        Init();
        textBefore.Value = STR.Get("UI0163", OperationName);
        textAfter.Value = STR.Get("UI0164", OperationName);
        textPlaceholder.Value = STR.Get("UI0178", OperationName);
        statList.changedValueEffect = "uiitemstatup";
        BroadCaster.OnRefreshEquipSlot += RefreshSlot;
        BroadCaster.OnRemoveEquipSlot += RemoveMatSlot;
        BroadCaster.OnRemoveEquipMaterialSlot += RemoveMaterialSlot;
    }

    protected override void OnDestroyed()
    {
        BroadCaster.OnRefreshEquipSlot -= RefreshSlot;
        BroadCaster.OnRemoveEquipSlot -= RemoveMatSlot;
        BroadCaster.OnRemoveEquipMaterialSlot -= RemoveMaterialSlot;
    }

    /// <summary>
    /// Takes back the sorting, the pick and the multiple selection that TakeTarget gave the list.
    /// </summary>
    static void ReleaseList(UISlotMgr list)
    {
        list.Sorting(HeaviestFirst);
        list.AlreadyPickedUID = UISlot.NoUid;
        list.ReleasePick();
        list.SetSingleSelect();
    }

    void Request(Target fed, int cost)
    {
        // No null can be found here: an unknown material makes the cost -1, and OnEquipLevelUp
        // calls this only with a cost of 0 or more.
        var materials = Chosen.ConvertAll(uid => LevelUpMaterial.Find(uid)!);
        // The category test below covers consumables too, which Refusal lets into a slot without
        // one.
        if (AccountData.GetGold() < cost)
            SystemMsg.Add(STR.Get("TEXT_NOT_ENOUGH_GOLD"));
        else if (materials.Exists(material => material.Category != fed.dictInfo.eEquipCategory))
            SystemMsg.Add(STR.Get("UI0179"));
        else
        {
            // Pieces are named one by one, by uid, while consumables are counted by m_sID: two
            // units of 7 and one of 9 are sent as 7 with 2 and 9 with 1.
            var pieces = materials.Where(material => !material.IsConsumable).Select(material => material.Uid);
            var consumables = materials
                .Where(material => material.IsConsumable)
                .CountBy(material => material.Record.m_sID);
            VGameClient.Obj.OnGS_EQUIP_LV_UP_REQ(fed.Uid, [.. pieces], consumables.ToDictionary());
        }
    }

    /// <param name="isSlotSelect">Chosen in the list, where a piece that cannot grow is refused.</param>
    void _SelectSlot(long uid, bool isSlotSelect)
    {
        if (!slotMgr)
            return;
        // A uid with no piece or no table row resets the whole panel through Init, which also lets
        // go of the list. The two refusals keep the list and whatever target is set.
        if (uid < UISlot.NoUid)
            RefuseTarget(slotMgr, "UI0549");
        else if (Target.Find(uid) is not { } chosen)
            Init();
        else if (isSlotSelect && chosen.IsMax)
            RefuseTarget(slotMgr, "UI0013");
        else
            TakeTarget(slotMgr, chosen);
    }

    static void RefuseTarget(UISlotMgr list, string messageKey)
    {
        SystemMsg.Add(STR.Get(messageKey));
        list.InitSelect();
    }

    void TakeTarget(UISlotMgr list, Target chosen)
    {
        // Has to come first: it clears the target, hides needMaterial and disables the automatic
        // button, all of which the steps below set up again.
        ForgetTarget();
        list.ReleasePick();
        list.SetPick(chosen.Uid);
        // From here on, taps in the list mean materials and no longer a target.
        ChooseSeveralFrom(list, matSlots.Count, SelectMatSlot);
        ShowTarget(chosen);
        Sound.PlayFX("equip", LoudVolume);
        selectSlot.Shine();
        list.Sorting(MaterialsFirst);
        list.CompareActivateType(chosen.Uid, ServesAs.LevelUpMaterial);
        if (TutorialMgr.isRun(TutorialType.Account.WeaponLevelup))
            list.AddUITagWeaponMat();
        needMaterial.SetActive(true);
        btnAutoRegister.EnableAndRecover();
    }

    void RefreshSlot(long uid)
    {
        if (target?.Uid != uid)
            return;
        // Find builds a new Target, whose copy starts from the piece's current experience.
        // ShowTarget relies on that.
        if (Target.Find(uid) is { } changed)
            ShowTarget(changed);
        else
            Init();
    }

    void ShowTarget(Target shown)
    {
        target = shown;
        // Materials still chosen are added to the fresh copy: 300 experience with materials worth
        // 50 and 70 previews 420. Showing the same Target twice would add them twice.
        shown.upgInfo.m_nExp += Chosen.Sum(uid => LevelUpMaterial.Find(uid)?.Exp ?? 0);
        ShowDetails(true);
        materialPanel.SetActive(!shown.IsMax);
        lockedMaterialPanel.SetActive(shown.IsMax);
        selectSlot.Initialize(shown.info, InitSelectSlot);
        textName.Value = CommonUI.GetUpgEquipFullName(shown.info.m_byUpgStep, shown.dictInfo.equipName.m_strID ?? "");
        textName.Color = ItemLook.GradeColor(shown.dictInfo.grade);
        textGrade.Value = CommonUI.GetGradePlusStepName(shown.dictInfo.grade, shown.dictInfo.plusStep);
        // A gauge still running would overwrite the level drawn on the next line.
        StopRoutine(gaugeRoutine);
        ShowLevel(shown.Preview);
        ShowOutcome(shown);
    }

    void InitSelectSlot(long uid)
    {
        // The uid must be the target's own; without a list or a target this reports an error and
        // changes nothing.
        if (!slotMgr || target?.Uid != uid)
        {
            SystemMsg.Add("Error");
            return;
        }
        ForgetTarget();
        Sound.PlayFX("dequip", LoudVolume);
        ReleaseList(slotMgr);
        slotMgr.ActivateType((int)UIEquipSlot.EActivateType.eLevelUp, mustActive: false);
        // Hooks the list up for choosing a target again, since TakeTarget had turned its taps over
        // to materials.
        SelectSlotMgr(slotMgr);
        slotMgr.StartShiningSlot(uid);
    }

    /// <summary>
    /// Clears the target and what is drawn for it but leaves the list alone, so callers must reset
    /// its selection themselves. The material slots are emptied directly, without the sound and the
    /// redraw that _InitMatSlot would bring for each.
    /// </summary>
    void ForgetTarget()
    {
        target = null;
        StopRoutine(gaugeRoutine);
        selectSlot.Init();
        matSlots.ForEach(slot => slot.Init());
        statList.RemoveAllElt();
        ShowDetails(false);
        lockedMaterialPanel.SetActive(false);
        needMaterial.SetActive(false);
        textGold.Value = "0";
        btnAutoRegister.DisableAndGreyScale(GreyScaleType.LikeGreen);
    }

    void ShowDetails(bool shown)
    {
        placeholder.SetActive(!shown);
        foreach (var detail in details)
            detail.SetActive(shown);
    }

    /// <summary>The chosen piece, and a copy of it that gains the experience of the materials.</summary>
    sealed record Target(VEquipInfo info, DictEquip dictInfo)
    {
        /// <summary>
        /// A separate object, because info comes from the account and AddPreviewExp must not change
        /// it.
        /// </summary>
        public readonly VEquipInfo upgInfo = new()
        {
            m_byType = info.m_byType,
            m_nUID = info.m_nUID,
            m_sID = info.m_sID,
            m_nExp = info.m_nExp,
            m_byUpgStep = info.m_byUpgStep,
            m_byPart = info.m_byPart,
            m_byTranscend = info.m_byTranscend,
        };

        public long Uid => info.m_nUID;

        /// <summary>
        /// Judged by the piece's own experience, whereas Preview includes the chosen materials. A
        /// piece can therefore be below its highest level here while its preview has reached it.
        /// </summary>
        public bool IsMax => LevelAt(info.m_nExp).IsMax;

        public ItemLevel Preview => LevelAt(upgInfo.m_nExp);

        public static Target? Find(long uid) =>
            AccountData.GetEquip(uid) is { } piece && DictEquip.Get(piece.m_sID) is { } row ? new(piece, row) : null;

        public ItemLevel LevelAt(int exp) => ItemLevel.OfEquipment(exp, dictInfo.grade, info.m_byTranscend);
    }
}
