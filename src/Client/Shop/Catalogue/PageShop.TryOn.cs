/*
 * Lets the hero wear costumes from the shop without buying them and restores the hero's own
 * afterwards. _OnPreviewCostume works as a toggle: it records the own costumes once, puts the new
 * one on through the weapon or costume changer, and moves cart entries to match. _OnDetachCostume
 * is the way back and puts own costumes on again where parts are bare. Package and period previews
 * are built from these two, and the cart dictionary tells which costumes are being tried. The
 * costume bonus and its reset stand apart from that.
 */
namespace Tarnvale.Client.Shop;

// Trying costumes on the hero beside the board, the cart of the tried ones, and the costume bonus.
partial class PageShop
{
    const float WearSoundRate = 2;
    const EItemType ResetMaterial = CostumeBonusReset.Material;

    [Authored]
    CostumeShopCartElt objCostumeCartElt;

    [Authored]
    ScrollView srCostumeCart;

    [Authored]
    MiniAlarmAnimation aniCostumeBonus;

    /// <summary>
    /// Both changers are looked up by FindChangers at first use and kept from then on.
    /// </summary>
    WeaponChanger? myWeaponChanger;
    CostumeChanger? myCostumeChanger;
    /// <summary>
    /// -1 stands for no own weapon costume, so TakeOffWeapon has nothing to put back.
    /// </summary>
    short myUnitWeaponCostume = -1;
    /// <summary>
    /// Own costume ids with the mask of the parts each covers. Null means not recorded yet, which
    /// RecordOwnCostumes uses to run once.
    /// </summary>
    Dictionary<short, ushort>? myUnitCostume;
    readonly Dictionary<short, CostumeShopCartElt> dicCostumeCartElt = [];

    /// <summary>
    /// The charge whose package is being previewed, or 0 when none is.
    /// </summary>
    public byte costumePackageChargeId { get; private set; }

    /// <summary>The money along the top of the page, which the hero stays below.</summary>
    const float TopBarsHeight = 64;

    /// <summary>
    /// The bits of the weapon part, which decide whether a costume goes to the weapon changer or to
    /// the costume changer.
    /// </summary>
    static ushort WeaponMask => (ushort)DictCostume.dictBNFindRPart[ECostumePartType.eWeapon];

    protected override void OnFrame() => LeaveRoomForHero();

    /// <summary>
    /// The close-up keeps the whole hero, a weapon tried on and drawn too, beside the board and below the money. A
    /// board across the screen leaves no room, and the hero is not looked at then.
    /// </summary>
    void LeaveRoomForHero()
    {
        if (!world || !world!.viewer || Obj<PagePad>())
            return;
        // The room runs from the screen's corner to the board's left edge and the foot of the top
        // bars. It is recomputed each frame, so it follows a change of the board's width.
        var board = rtBoard.ScreenRect;
        world.viewer.closeUpRoom =
            rtBoard.Width < FULL_WIDTH - 2 * rtBoard.Margin.Right
                ? Rect.FromCorners(Vector2.Zero, new(board.X, TopBars.FootOnScreen(rtBoard, TopBarsHeight)))
                : null;
    }

    /// <summary>Whether a costume is in the cart; the hero's own costumes never are.</summary>
    public bool InCart(short id) => dicCostumeCartElt.ContainsKey(id);

    public void _OnPreviewCostume(short id)
    {
        // A second click on a tried costume takes it off again.
        if (InCart(id))
        {
            _OnDetachCostume(id);
            return;
        }
        if (!FindChangers())
            return;
        // Before anything is put on, or the tried costume would be recorded as the hero's own.
        RecordOwnCostumes();
        if (DictCostume.Get(id) is not { } costume)
            return;
        List<short> displaced = IsWeapon(costume) ? PutOnWeapon(id) : PutOn(costume);
        Sound.PlayFX("equip", WearSoundRate);
        // _SetCostumeCart toggles, so the InCart test keeps a displaced costume from being added.
        // Own costumes have no entry to remove.
        foreach (short other in displaced)
            if (!IsOwn(other) && InCart(other))
                _SetCostumeCart(other);
        if (!IsOwn(id))
            _SetCostumeCart(id);
    }

    public void _OnDetachCostume(short id)
    {
        if (!FindChangers() || DictCostume.Get(id) is not { } costume)
            return;
        List<short> putBack = IsWeapon(costume) ? TakeOffWeapon() : TakeOff(id);
        Sound.PlayFX("dequip", WearSoundRate);
        // Removed before the own costumes go back on, so the previews below find the cart without
        // this entry.
        if (InCart(id))
            _SetCostumeCart(id);
        // Goes through the preview so that whatever the own costume displaces leaves the cart too.
        // An own costume is not in the cart, so this call puts it on instead of detaching it.
        foreach (short own in putBack)
            _OnPreviewCostume(own);
    }

    /// <summary>
    /// A toggle: an id with an entry loses it and its object, an id without one gets a new copy of
    /// the template whose callback detaches the costume.
    /// </summary>
    public void _SetCostumeCart(short id)
    {
        if (dicCostumeCartElt.Remove(id, out var entry))
        {
            Destroy(entry.SceneObject);
            return;
        }
        var added = Instantiate(objCostumeCartElt, srCostumeCart.Content);
        AnyStatic.InitTransform(added.Transform);
        added.SceneObject.SetActive(true);
        added.Set(id, _OnDetachCostume);
        dicCostumeCartElt[id] = added;
    }

    public void OnCostumeRollBack()
    {
        if (dicCostumeCartElt.Count == 0)
            return;
        // Detaching removes entries from the dictionary, so the loop runs over a copy of the keys.
        foreach (short id in dicCostumeCartElt.Keys.ToList())
            _OnDetachCostume(id);
        dicCostumeCartElt.Clear();
    }

    public void OnCostumePakcagePreview(byte chargeId, List<short> list)
    {
        // Asking for the package already on show ends its preview. The costumes are not rolled
        // back first then, because the loop below toggles each tried one off; a new package rolls
        // back first so that the same loop puts its costumes on.
        bool ending = chargeId == costumePackageChargeId;
        if (!ending)
            OnCostumeRollBack();
        // Ending a preview gives the board back the width of the shop it stands in.
        SetBoardWidth(ending && type == EShopType.ePackageShop ? FULL_WIDTH : STAN_WIDTH);
        costumePackageChargeId = ending ? (byte)0 : chargeId;
        foreach (short id in list)
            _OnPreviewCostume(id);
    }

    /// <summary>
    /// Rows of other shops are ignored, as is a key without a row.
    /// </summary>
    public void _OnPeriodCallback(short id)
    {
        if (DictShop.Get(id) is { shopType: (byte)EShopType.ePeriodShop } row)
            _PeriodCallback(row);
    }

    public void _OnTradeCallback(short id)
    {
        if (DictShop.Get(id) is not { } row)
        {
            Log.Info("DictShop Null");
            return;
        }
        if (row.eProductType == EItemType.PeriodItem)
            _PeriodCallback(row);
        else if (row.eProductType == EItemType.PackageCharge && PackageBox(row) is { Count: > 0 } contents)
        {
            // The first reward decides for the whole box: lent items are looked up one by one,
            // otherwise the costume ids form a package preview.
            if (contents[0].m_eType == EItemType.PeriodItem)
                _PeriodCallback(row);
            else
                OnCostumePakcagePreview((byte)row.productId, CostumeIds(contents));
        }
    }

    public void _PeriodCallback(DictShop row)
    {
        if (row.eProductType != EItemType.PackageCharge)
        {
            if (DictPeriodItem.Get(row.productId) is { eType: EItemType.Costume } lent)
                _OnPreviewCostume(lent.itemId);
            return;
        }
        if (PackageBox(row) is not { Count: > 0 } contents)
            return;
        // Clears the cart first, since previewing a costume that is already in it would take it
        // off.
        OnCostumeRollBack();
        // Rewards that are not lent costumes are passed over, so a mixed package still shows its
        // costumes.
        foreach (var content in contents)
            if (DictPeriodItem.Get(content.m_sID) is { eType: EItemType.Costume } lent)
                _OnPreviewCostume(lent.itemId);
    }

    void _OnBuyCostume(short productKey)
    {
        if (DictShop.Get(productKey) is not { shopType: (byte)EShopType.eCostumeShop } row)
            return;
        // Taken off through the detach, which drops the cart entry and puts the own costumes back
        // on bare parts.
        if (InCart(row.productId))
            _OnDetachCostume(row.productId);
        panels[(int)EShopType.eCostumeShop]?.SetDisable(productKey);
    }

    /// <summary>
    /// The alarm shows while the bonus count is below the maximum and goes out on reaching it.
    /// </summary>
    void _OnRefreshCostumeBonus() =>
        aniCostumeBonus.SceneObject.SetActive(AccountData.CostumeBonus.bonusCount < AccountData.GetCostumePointMax());

    public void OnCostumeBonus()
    {
        if (!Obj<PageCostumeBonus>())
            PageMgr.Add<PageCostumeBonus>();
    }

    public void OnCostumeBonusReset()
    {
        var bonus = AccountData.CostumeBonus;
        int need = CostumeBonusReset.Price(bonus.bonusCount);
        var box = PageMgr.AddHighPriorityMsgBox();
        string material = CommonUI.GetItemName(ResetMaterial);
        if (!CostumeBonusReset.MayReset(need))
        {
            box.SetConfirm(STR.Get("UI1052"), STR.Get("UI1059", material));
            return;
        }
        int held = AccountData.GetItemCount(ResetMaterial);
        string text = STR.Get("UI1057", CommonUI.Amount(ResetMaterial, need), held);
        // The two counts are captured when the box opens, and the answer is judged by the same
        // numbers that the text shows.
        box.SetYesNo(STR.Get("UI1052"), text, () => _FinishCostumeBonusReset(held, need));
    }

    public void _FinishCostumeBonusReset(int matCnt, int need)
    {
        if (matCnt >= need)
            VGameClient.Obj.OnGS_COSTUME_BONUS_RESET_REQ();
        else
            SystemMsg.Add(STR.Get("TEXT_NOT_ENOUGH", CommonUI.GetItemName(ResetMaterial)));
    }

    /// <summary>
    /// One shared bit is enough: a mask of 0b1000 matches a costume of 0b1001 but not one of
    /// 0b0110.
    /// </summary>
    static bool IsWeapon(DictCostume costume) => (costume.hex & WeaponMask) != 0;

    bool IsOwn(short id) => id == myUnitWeaponCostume || myUnitCostume?.ContainsKey(id) == true;

    /// <summary>
    /// False without a hero or when either changer is missing; the methods that use them with !
    /// call this first.
    /// </summary>
    bool FindChangers()
    {
        if (UnitManager.myUnit is not { } hero)
            return false;
        myWeaponChanger ??= hero.GetComponent<WeaponChanger>();
        myCostumeChanger ??= hero.GetComponent<CostumeChanger>();
        return myWeaponChanger && myCostumeChanger;
    }

    /// <summary>What the hero wore before the first try-on, which a roll back puts on again.</summary>
    void RecordOwnCostumes()
    {
        if (myUnitCostume is not null)
            return;
        myUnitWeaponCostume = myWeaponChanger!.WeaponCostumeId();
        // Keyed by id, so GetCostumes must not list an id twice, or ToDictionary throws.
        myUnitCostume = myCostumeChanger!.GetCostumes().ToDictionary(worn => worn.id, worn => worn.hex);
    }

    /// <returns>The weapon costume that it replaces, which leaves the cart.</returns>
    List<short> PutOnWeapon(short id)
    {
        short before = myWeaponChanger!.WeaponCostumeId();
        myWeaponChanger.Attach(true, id, 0);
        // A negative id means that no weapon costume was worn. Putting on the one already worn
        // displaces nothing.
        return before < 0 || before == id ? [] : [before];
    }

    /// <returns>The costumes that shared a part with it.</returns>
    List<short> PutOn(DictCostume costume)
    {
        // Collected before attaching, while the old costumes are still listed. Worn 0b0110 and new
        // 0b0100 share a bit, so the worn one is displaced; worn 0b0011 stays.
        List<short> displaced =
        [
            .. myCostumeChanger!.GetCostumes().Where(worn => (worn.hex & costume.hex) != 0).Select(worn => worn.id),
        ];
        myCostumeChanger.AttachSingle(costume.id);
        return displaced;
    }

    /// <returns>The hero's own weapon costume, to be put on again.</returns>
    List<short> TakeOffWeapon()
    {
        myWeaponChanger!.Detach(true);
        return myUnitWeaponCostume == -1 ? [] : [myUnitWeaponCostume];
    }

    /// <returns>The hero's own costumes whose parts are bare now.</returns>
    List<short> TakeOff(short id)
    {
        myCostumeChanger!.DetachSingle(id);
        // Read after the detach, so the removed costume no longer counts. An own costume of 0b0110
        // comes back when covered is 0b0001, but not when it is 0b0010, as one of its parts is
        // still taken.
        ushort covered = myCostumeChanger.GetHexCostumes();
        return [.. (myUnitCostume ?? []).Where(own => (own.Value & covered) == 0).Select(own => own.Key)];
    }

    /// <summary>
    /// Follows the row to its charge and the charge to its box. Either missing link is logged and
    /// gives null, which callers treat like an empty box.
    /// </summary>
    static List<VItemRandomBoxInfo>? PackageBox(DictShop row)
    {
        if (DictCharge.Get((byte)row.productId) is not { } charge)
        {
            Log.Info("DictCharge Data Null..");
            return null;
        }
        if (DictRandomBox.Get(charge.payRandomBox) is not { } box)
        {
            Log.Info("DictRandomBox Data Null..");
            return null;
        }
        return box.rewardInfo;
    }

    /// <summary>
    /// Keeps the order of the box and leaves out rewards of other kinds, whose ids are not costume
    /// ids.
    /// </summary>
    static List<short> CostumeIds(List<VItemRandomBoxInfo> contents) =>
        [.. contents.Where(content => content.m_eType == EItemType.Costume).Select(content => content.m_sID)];
}
