/*
 * Fills the card of a piece of equipment, alone or against a worn piece. Both public entries lead
 * to _Set, which looks up the row, shows heading, growth, rental and stats, and then lets ShowSet
 * and ShowSockets fill the lower panels. Sockets come from the owned piece, but how many are
 * visible depends on its grade.
 */
namespace Tarnvale.Client.Items;

/// <summary>The card of a piece of equipment, which adds its set, its sockets and the time left of a rental.</summary>
public sealed class EquipDetail : GrowthDetail
{
    [Authored]
    RentalTime rental;

    [Authored]
    UIRect rtSetPanel;

    [Authored]
    Text textSetName;

    [Authored]
    UISlot[] frameSetItems = [];

    [Authored]
    UIRect rtSoulStonePanel;

    [Authored]
    FrameSoulStone[] frameSoulStones = [];

    [Authored]
    ButtonHelper btnSoulStone;

    public void SetDetail(VEquipInfo? info) => _Set(info, null);

    public void SetCompare(VEquipInfo? info, VEquipInfo diff) => _Set(info, diff);

    /// <summary>
    /// Recovers the button first, because the same one is reused for item after item and would
    /// otherwise stay disabled from an earlier call.
    /// </summary>
    static void SetUsable(ButtonHelper? button, bool usable, GreyScaleType look)
    {
        button?.EnableAndRecover();
        if (!usable)
            button?.DisableAndGreyScale(look);
    }

    void _Set(VEquipInfo? info, VEquipInfo? diff)
    {
        if (info is null)
            return;
        // The lookup comes before any change to the card, so an unknown id leaves the earlier
        // contents in place.
        if (DictEquip.Get(info.m_sID) is not { } row)
        {
            SystemMsg.Add("Equip Data Error");
            return;
        }
        string grade =
            RentalTime.GradePrefix(info.m_vPeriodItem) + CommonUI.GetGradePlusStepName(row.grade, row.plusStep);
        heading.Show(
            row.iconName,
            CommonUI.GetUpgEquipFullName(info.m_byUpgStep, row.equipName.m_strID ?? ""),
            row.grade,
            grade
        );
        ShowGrowth(info, row.grade, CommonUI.GetEquipPartName(row.part));
        rental.Show(info.m_vPeriodItem);
        if (diff is null)
            statList.AddEquipStat(info, row, isRan: true);
        else
            statList.AddCompareEquipStat(info, diff, isBase: false, isAddVal: true);
        ShowSet(row);
        // A grade without a row counts as zero sockets, which hides the soul-stone panel.
        ShowSockets(info, DictEquipGrade.Get(row.grade)?.maxSocket ?? 0);
    }

    /// <summary>The members that are not worn are greyed out.</summary>
    void ShowSet(DictEquip row)
    {
        var set = DictEquipSet.Get(row.setID);
        var members = DictEquip.GetSortEquipSetItemList(row.unitID, row.setID);
        rtSetPanel.SceneObject.SetActive(set && members.Count > 0);
        // The panel is already hidden at this point, so its title and slots can keep their old
        // contents.
        if (!set)
            return;
        textSetName.Value = $"{CommonUI.CombGradeColText(row.grade, $"[{set.name}]")} {STR.Get("UI0156")}";
        foreach (var (i, slot) in frameSetItems.Index())
        {
            // With three members and five slots, the last two are hidden and skipped, which also
            // keeps members[i] in range.
            slot.SceneObject.SetActive(i < members.Count);
            if (i >= members.Count)
                continue;
            slot.InitializeData(members[i], null);
            SetUsable(slot.uiBtn, AccountData.CheckEquipSetItem(members[i]), GreyScaleType.GreyScale);
        }
    }

    void ShowSockets(VEquipInfo piece, int maxSocket)
    {
        rtSoulStonePanel.SceneObject.SetActive(maxSocket > 0);
        // Soul stones are not managed on a rented piece, so its button is greyed out.
        SetUsable(btnSoulStone, !piece.m_vPeriodItem.isPeriod, GreyScaleType.LikeGreen);
        var sockets = piece.m_listSoulStoneUID;
        foreach (var (i, frame) in frameSoulStones.Index())
        {
            frame.slot.SceneObject.SetActive(i < maxSocket);
            // The list of uids can be shorter than the row of frames, and a missing entry counts
            // as locked. With maxSocket 3 and two uids listed, the third frame is visible and
            // locked, and a fourth is hidden.
            long socket = i < sockets.Count ? sockets[i] : AccountData.LockedSocket;
            frame.slot.SetView(AccountData.GetSoulStone(socket) is { } stone ? DictSoulStone.Get(stone.m_sID) : null);
            frame.objLock.SetActive(socket == AccountData.LockedSocket);
        }
    }

    /// <summary>One socket in miniature.</summary>
    public sealed class FrameSoulStone
    {
        [Authored]
        public SceneObject objLock;

        [Authored]
        public UISoulStoneSlot slot;
    }
}
