/*
 * Fills and empties the material slots of the level-up panel, by hand or automatically, and prices
 * the choice. The same choice lives in three places: the list's selection (Chosen) gives the count
 * and the price, matSlots shows the pieces, and the target's upgInfo carries their experience. A
 * tap goes to _SelectMatSlot, which empties the slot that holds the uid or has TryPlace fill a
 * free one.
 */
namespace Tarnvale.Client.Items;

// The material slots. The list has changed its selection before it reports a tap, so a refusal takes that back.
partial class EquipLevelUp
{
    [Authored]
    List<UIEquipSlot> matSlots = [];

    List<long> Chosen => slotMgr?.SelectedUIDList ?? [];

    /// <summary>What the chosen materials cost; -1 if one of them is unknown.</summary>
    public int TotalNeedLevelupGold()
    {
        // The target is read inside the sum alone, so an empty choice costs 0 even without a
        // target; with materials chosen, a target must be set.
        var materials = Chosen.ConvertAll(LevelUpMaterial.Find);
        if (!materials.Contains(null))
            return materials.Sum(material =>
                DictEquipGrade.GetNeedEquipLvUpGold(material!.Grade, target!.dictInfo.equipCategory)
            );
        SystemMsg.Add(STR.Get("TEXT_DATA_ERROR"));
        return -1;
    }

    public void OnAutoRegister()
    {
        if (target is null || !slotMgr)
            return;
        if (target.IsMax)
            SystemMsg.Add(STR.Get("UI0013"));
        else if (Chosen.Count >= matSlots.Count)
            SystemMsg.Add(STR.Get("UI0841", matSlots.Count));
        else if (PickMaterials(target) is { Count: > 0 } picked)
            picked.ForEach(slotMgr.SelectSlot);
        else
            SystemMsg.Add(STR.Get("UI1044"));
    }

    /// <summary>The last one may carry the piece past its highest level.</summary>
    List<long> PickMaterials(Target fed)
    {
        // Uids are only gathered here. OnAutoRegister selects them after the loop, so Chosen,
        // which the lazy filter below reads, does not change while it runs.
        List<long> picked = [];
        // The preview experience already includes the materials chosen so far.
        int exp = fed.upgInfo.m_nExp;
        var spare = LevelUpMaterial
            .Expendable(fed.dictInfo.eEquipCategory)
            .Where(material => material.Uid != fed.Uid && !Chosen.Contains(material.Uid));
        // With five slots and two materials chosen, at most three more are taken.
        foreach (var material in spare.Take(matSlots.Count - Chosen.Count))
        {
            // Tested before the next material is added, so picking stops once the total reaches
            // the highest level.
            if (fed.LevelAt(exp).IsMax)
                break;
            exp += material.Exp;
            picked.Add(material.Uid);
        }
        return picked;
    }

    UIEquipSlot? SlotHolding(long uid) => matSlots.Find(slot => slot.UID() == uid);

    void SelectMatSlot(long uid) => _SelectMatSlot(uid, ignoreExitSoulStone: false);

    void _SelectMatSlot(long uid, bool ignoreExitSoulStone)
    {
        if (target is null || !slotMgr)
            return;
        // The pass that led to the warning ended with the uid deselected. It must be selected
        // again, or the slot would be filled while Chosen leaves the material out of the count and
        // the cost.
        if (ignoreExitSoulStone && !slotMgr.ContainsUID(uid))
            slotMgr.SelectSlot(uid, useLinking: false);
        if (uid == target.Uid)
            InitSelectSlot(uid);
        else if (SlotHolding(uid))
            _InitMatSlot(uid);
        else if (!TryPlace(target, uid, ignoreExitSoulStone))
            slotMgr.DeselectSlot(uid);
    }

    /// <summary>
    /// Returns true only once a slot is filled. A refusal, an open soul stone warning and a lack of
    /// free slots all give false, and the caller then deselects the uid.
    /// </summary>
    bool TryPlace(Target fed, long uid, bool ignoreSoulStones)
    {
        var material = LevelUpMaterial.Find(uid);
        if (Refusal(fed, material) is { } refusal)
            SystemMsg.Add(refusal);
        else if (!ignoreSoulStones && PageUpgrade.HoldsSoulStone(material!.Record))
            PageUpgrade.WarnOfSoulStones(uid, () => _SelectMatSlot(uid, ignoreExitSoulStone: true));
        else if (SlotHolding(UISlot.NoUid) is { } free)
        {
            free.Initialize(material!.Record, _InitMatSlot);
            free.Shine();
            Sound.PlayFX("targetchanged", LoudVolume);
            AddPreviewExp(fed, material.Exp);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The arms are tried in order. A preview at the highest level refuses everything, null must be
    /// caught before the last arm reads Category, and a consumable passes without the equipped and
    /// category tests.
    /// </summary>
    static string? Refusal(Target fed, LevelUpMaterial? material) =>
        material switch
        {
            _ when fed.Preview.IsMax => STR.Get("UI0013"),
            null => "Data Error",
            { IsConsumable: true } => null,
            { Record.m_bEquip: true } => STR.Get("UI0381"),
            _ => material.Category == fed.dictInfo.eEquipCategory ? null : STR.Get("UI0179"),
        };

    void _InitMatSlot(long uid)
    {
        if (target is null || SlotHolding(uid) is not { } slot)
            return;
        Sound.PlayFX("dequip", LoudVolume);
        // Deselected before AddPreviewExp runs, because that redraws the count and the cost from
        // what is still chosen.
        slotMgr?.DeselectSlot(uid);
        slot.Init();
        AddPreviewExp(target, -(LevelUpMaterial.Find(uid)?.Exp ?? 0));
    }

    void RemoveMatSlot(long uid) => ClearConsumed(SlotHolding(uid));

    /// <summary>Units of a consumable are alike, so any slot that holds one will do.</summary>
    void RemoveMaterialSlot(long uid) =>
        ClearConsumed(matSlots.Find(slot => slot.dictConsumeInfo?.id == AccountData.GetMaterialIDByUID(uid)));

    /// <summary>
    /// A null slot means that none holds the uid. Unlike _InitMatSlot, this neither deselects the
    /// uid nor takes its experience off the preview.
    /// </summary>
    void ClearConsumed(UIEquipSlot? slot)
    {
        if (!slot)
            return;
        slot.Init();
        ShowCost();
    }
}
