/*
 * Shows one reward: its picture on a ground of its grade, the amount gained and the hot-time tag.
 * Initialize stores the record and the callback, then SetInfo fills the slot or _None blanks it.
 * SetInfo sets item_type early, because the icon scale, the amount's colour, the tag and later the
 * tooltip are all chosen by it. HotTimeOf pairs that type with the dungeon that DungeonInView
 * reports.
 */
namespace Tarnvale.Client.Items;

/// <summary>Any reward: an item or a currency, with the amount gained and the bonus of a running hot time.</summary>
public sealed class RewardSlot : UISlot
{
    const float SmallIconScale = 0.8f;

    [Authored]
    public Text? textRewardVal;

    [Authored]
    HotTimeTag hotTimeTag;

    public VItemInfo? vInfo;

    public override void Initialize(VStructure? vData, Callback? callback)
    {
        (vInfo, this.callback) = (vData as VItemInfo, callback);
        // A structure of another type is null after the cast, so it blanks the slot just as null
        // does, and _None drops the callback stored a line earlier.
        if (vInfo is null)
            _None();
        else
            SetInfo();
    }

    /// <summary>Rewards are told apart by their item id.</summary>
    public override long UID() => vInfo?.m_sID ?? NoUid;

    public override void SetInfo()
    {
        if (vInfo is null)
            return;
        item_type = vInfo.m_eType;
        if (LookOf(vInfo) is var (iconName, grade))
            ShowItem(item_type, iconName, grade);
        // Other types set the scale back to 1, since a slot filled again would otherwise keep the
        // 0.8 of an earlier gold reward.
        icon?.Transform.SetFlatScale(item_type is EItemType.Gold or EItemType.UnitExp ? SmallIconScale : 1);
        // The caption is the gain, not the new total: a value of 150 after 120 shows 30.
        _set_val(vInfo.m_nValue - vInfo.m_nPrevValue);
        hotTimeTag.Show(HotTimeOf(item_type));
        base.SetInfo();
    }

    protected override void _None()
    {
        base._None();
        Caption(textRewardVal, null);
        // The tag hides itself before it looks at the event, so eNone is enough to clear it.
        hotTimeTag.Show(EEventHotTime.eNone);
    }

    protected override void _ShowToolTip()
    {
        if (vInfo is null)
            return;
        short id = vInfo.m_sID;
        // A reward without a uid of its own passes NoUid, which leaves the table id to describe
        // it.
        long uid = (vInfo as VItemUIDInfo)?.m_nUID ?? NoUid;
        switch (item_type)
        {
            // This range rests on the order of EItemType; a member placed between its ends falls
            // under the group description too.
            case >= EItemType.RandomWeapon and <= EItemType.GroupCostume:
                ToolTip.Show(UIRect, CommonUI.GetStrGroupFilterDesc(item_type, id))?.Submit();
                break;
            case EItemType.Equip:
                DictEquip.ShowTooltip(UIRect, uid, id);
                break;
            case EItemType.Broach:
                DictBroach.ShowTooltip(UIRect, uid, id);
                break;
            case EItemType.SoulStone:
                DictSoulStone.ShowTooltip(UIRect, uid, id);
                break;
            case EItemType.Costume:
                DictCostume.ShowTooltip(UIRect, id);
                break;
            case EItemType.ConsumeItem:
                DictConsumeItem.ShowTooltip(UIRect, id);
                break;
            default:
                DictMoneyTable.ShowTooltip(UIRect, vInfo.m_byType);
                break;
        }
    }

    /// <summary>Null for an item that the tables lack.</summary>
    static (string Icon, byte Grade)? LookOf(VItemInfo item) =>
        item.m_eType switch
        {
            EItemType.Equip => DictEquip.Get(item.m_sID) is { } row ? (row.iconName, row.grade) : null,
            EItemType.Costume => DictCostume.Get(item.m_sID) is { } row ? (row.iconName, ItemLook.CostumeGrade) : null,
            EItemType.Broach => DictBroach.Get(item.m_sID) is { } row ? (row.iconName, row.grade) : null,
            EItemType.ConsumeItem => DictConsumeItem.Get(item.m_sID) is { } row ? (row.iconName, row.grade) : null,
            EItemType.SoulStone => DictSoulStone.Get(item.m_sID) is { } row ? (row.iconName, row.grade) : null,
            _ => (CommonUI.GetItemIcon(item.m_eType, (byte)item.m_sID), (byte)EEquipGrade.eJunk),
        };

    /// <summary>
    /// The eNormal arm for experience must stand before the "not null" arm, which takes the other
    /// dungeons: experience in an eGold dungeon counts as eEliteDunExp. With no dungeon in view
    /// nothing but eNone matches.
    /// </summary>
    static EEventHotTime HotTimeOf(EItemType type) =>
        (type, DungeonInView()) switch
        {
            (EItemType.Gold, EDunType.eNormal) => EEventHotTime.eNormalDunGold,
            (EItemType.Gold, EDunType.eElite) => EEventHotTime.eEliteDunGold,
            (EItemType.Gold, EDunType.eGold) => EEventHotTime.eGoldDunGold,
            (EItemType.UnitExp, EDunType.eNormal) => EEventHotTime.eNormalDunExp,
            (EItemType.UnitExp, not null) => EEventHotTime.eEliteDunExp,
            _ => EEventHotTime.eNone,
        };

    /// <summary>The kind of dungeon that is being played, or chosen on the map.</summary>
    static EDunType? DungeonInView()
    {
        // A dungeon being played wins over the map. On the map only the elite tab is asked, so the
        // answer there is eElite or eNormal.
        if (GamePlayInfo.worldType == WorldType.Dungeon)
            return GamePlayInfo.curDunType;
        if (Page.Obj<PagePad>() is not { } map)
            return null;
        return map.isEliteTab() ? EDunType.eElite : EDunType.eNormal;
    }

    void _set_val(int val)
    {
        // A gain of 1 or less gets no caption, so a single item shows its picture alone.
        Caption(textRewardVal, showValue && val > 1 ? $"{val}" : null);
        textRewardVal?.Color = item_type == EItemType.Gold ? CommonUI.GOLD_COLOR : Color.White;
    }
}
