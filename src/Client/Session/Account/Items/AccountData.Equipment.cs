/*
 * Manages the current hero's equipment: the list of held pieces, a map from slot to worn piece,
 * and the active set bonuses. SetCurrentDictEquip fills the map from the list, and after that
 * _SetEquip and ChangeEquip keep it in step with the pieces' own m_bEquip and m_byIdx. EquipSlot
 * is the one rule that turns part and index into a slot, and the map, the changes and the
 * announcements rely on it. Changes are followed by BroadCaster calls, with the general refresh
 * sent once per batch where pieces are put on or taken off together.
 */
using WorkshopCategory = Tarnvale.Client.Items.PageUpgrade.EEquipmentCategoryType;

namespace Tarnvale.Client.Session;

// The current hero's equipment, what it wears, and its active sets.
partial class AccountData
{
    /// <summary>The second ring's slot, after the one slot of each part.</summary>
    const byte LastEquipSlot = (byte)EEquipPartType.eRing + 1;

    /// <summary>The very list of the current hero's record.</summary>
    public List<VEquipInfo> currentEquipList = [];

    /// <summary>The worn piece of each slot, null for an empty one.</summary>
    public readonly Dictionary<byte, VEquipInfo?> currentDictEquip = [];

    /// <summary>
    /// Reads the hero's record, whereas GetEquip, AddEquip and RemoveEquip go through
    /// currentEquipList. The two must be the same list, or a gained piece would be missing from one
    /// of them.
    /// </summary>
    public static List<VEquipInfo> AllEquipList => CurrentUnit?.m_listEquipInfo ?? [];
    public static Dictionary<byte, VEquipInfo?> currentEquip => single.currentDictEquip;

    static IEnumerable<VEquipInfo> WornEquipment => currentEquip.Values.OfType<VEquipInfo>();

    public static VEquipInfo? GetEquip(long uid) => GetInfo(single.currentEquipList, uid);

    public static List<VEquipInfo> GetAllEquipmentSortedList() => GetSortedList(AllEquipList);

    public static List<VEquipInfo> GetEquipListByPartType(byte byPart) =>
        AllEquipList.FindAll(piece => piece.m_byPart == byPart);

    /// <summary>
    /// Equal weights are ordered by uid, highest first, so the order does not depend on that of the
    /// list.
    /// </summary>
    public static List<VEquipInfo> GetSortedEquipListByPartType(byte byPart) =>
        [
            .. GetEquipListByPartType(byPart)
                .OrderByDescending(piece => piece.Weight())
                .ThenByDescending(piece => piece.m_nUID),
        ];

    public static List<VEquipInfo> GetCurrentEquipList(bool bEquip) =>
        AllEquipList.FindAll(piece => piece.m_bEquip == bEquip);

    public static List<VEquipInfo> GetCurrentEquipListBySortCategory(WorkshopCategory category) =>
        AllEquipList.FindAll(piece => IsInCategory(piece.m_ePartType, category));

    /// <summary>
    /// The key is really a slot: eRing gives the first ring only, and the second is at eRing + 1.
    /// </summary>
    public static VEquipInfo? GetCurrentEquipmentByPart(byte byPart) => currentEquip.GetValueOrDefault(byPart);

    public static bool CheckCurrentEquip(long uid) => WornEquipment.Any(piece => piece.m_nUID == uid);

    /// <summary>Whether the hero wears this part of the item's set.</summary>
    public static bool CheckEquipSetItem(DictEquip data) =>
        WornEquipment.Any(piece =>
            DictEquip.Get(piece.m_sID) is { } worn && worn.part == data.part && worn.setID == data.setID
        );

    /// <summary>
    /// A set counts as active once it has an entry, even if its list of parts is empty.
    /// </summary>
    public static bool CheckActiveSet(short setId) => FindActiveSetParts(setId) is not null;

    public static List<byte> GetCurrentEquipmentSetParts(short setId) => FindActiveSetParts(setId) ?? [];

    public static short GetCurrentActiveSetID(EEquipCategory category)
    {
        var sets = category switch
        {
            EEquipCategory.eARMOR => CurrentUnit?.m_dictActiveArmorSet,
            EEquipCategory.eACCESSORY => CurrentUnit?.m_dictActiveAcceSet,
            _ => null,
        };
        // With several active sets this is the last key enumerated. No hero, no active set or
        // another category gives -1.
        return sets?.Keys.LastOrDefault((short)-1) ?? -1;
    }

    /// <summary>
    /// Replaces the whole dictionary of that kind; setId serves only the announcement, which goes
    /// out even without a hero.
    /// </summary>
    public static void SetSetEffect(bool bArmor, short setId, Dictionary<short, List<byte>> dictActiveSet)
    {
        if (bArmor)
            CurrentUnit?.m_dictActiveArmorSet = dictActiveSet;
        else
            CurrentUnit?.m_dictActiveAcceSet = dictActiveSet;
        BroadCaster.OnRefreshSetEffect(setId);
    }

    public static void AddEquip(VEquipInfo addInfo)
    {
        single.currentEquipList.Add(addInfo);
        BroadCaster.OnAddEquipSlot(addInfo.m_nUID);
        BroadCaster.OnRefreshItemCnt();
    }

    public static void ChangeEquip(VEquipInfo changeInfo)
    {
        ReplaceByUid(single.currentEquipList, changeInfo);
        // If the piece is not worn, FirstOrDefault gives a default pair whose value is null, and
        // the map is left alone. If it is worn, its slot must get the new object, or the map would
        // keep the old one.
        var (slot, worn) = currentEquip.FirstOrDefault(entry => entry.Value?.m_nUID == changeInfo.m_nUID);
        if (worn is not null)
            currentEquip[slot] = changeInfo;
        BroadCaster.OnRefreshEquip();
        AnnounceEquipChange(changeInfo);
    }

    public static void ChangeEquipList(List<VEquipInfo> list) => list.ForEach(ChangeEquip);

    /// <summary>Takes one piece off and puts another on; a uid of 0 or below skips that half.</summary>
    public static void SetEquip(byte part, long onUID, long offUID, byte byIdx)
    {
        _SetEquip(part, onUID, offUID, byIdx);
        BroadCaster.OnRefreshEquip();
    }

    public static void SetEquipList(List<VEquipAutoOnOutput> changes)
    {
        foreach (var change in changes)
            _SetEquip(change.m_byType, change.m_nEquipUID, change.m_nOffEquipUID, change.m_byIdx);
        BroadCaster.OnRefreshEquip();
    }

    public static void RemoveEquip(long deleteUID)
    {
        if (GetEquip(deleteUID) is not { } piece)
            return;
        // A worn piece is taken off while it is still in the list, because _SetEquip finds it
        // there by uid. The index 0 is not used, as nothing is put on.
        if (CheckCurrentEquip(deleteUID))
            SetEquip(piece.m_byPart, -1, deleteUID, 0);
        BroadCaster.OnRemoveSlot(deleteUID);
        BroadCaster.OnRemoveEquipSlot(deleteUID);
        single.currentEquipList.Remove(piece);
        BroadCaster.OnRefreshItemCnt();
    }

    public static void RemoveEquip(List<long> listUID) => listUID.ForEach(RemoveEquip);

    static void _SetEquip(byte part, long onUID, long offUID, byte byIdx)
    {
        // Taking off comes before putting on, since both often concern the same slot: the other
        // way round, the null would wipe out the new piece.
        if (offUID > 0 && GetEquip(offUID) is { } takenOff)
        {
            // The slot has to be worked out before m_byIdx is reset. A second ring with index 2
            // sits at eRing + 1; after the reset it would count as eRing, and the first ring's
            // slot would be emptied.
            byte slot = EquipSlot(part, takenOff.m_byIdx);
            (takenOff.m_bEquip, takenOff.m_byIdx) = (false, 0);
            currentEquip[slot] = null;
            AnnounceEquipChange(offUID, slot);
        }
        if (onUID > 0 && GetEquip(onUID) is { } putOn)
        {
            byte slot = EquipSlot(part, byIdx);
            (putOn.m_bEquip, putOn.m_byIdx) = (true, byIdx);
            currentEquip[slot] = putOn;
            AnnounceEquipChange(onUID, slot);
        }
    }

    static void SetEquipExp(VEquipInfo piece, int exp)
    {
        piece.m_nExp = exp;
        BroadCaster.OnRefreshEquip();
        BroadCaster.OnRefreshEquipSlot(piece.m_nUID);
        if (piece.m_bEquip)
            BroadCaster.OnRefreshEquipmentBuff(EquipSlot(piece));
    }

    static void SetCurrentDictEquip(List<VEquipInfo>? list)
    {
        currentEquip.Clear();
        if (list is null)
            return;
        // Every slot gets a key, with null where nothing is worn. A null list leaves the map
        // without keys instead, and so readers use GetValueOrDefault.
        for (byte slot = 1; slot <= LastEquipSlot; slot++)
            currentEquip[slot] = list.Find(piece => piece.m_bEquip && EquipSlot(piece) == slot);
    }

    static byte EquipSlot(VEquipInfo piece) => EquipSlot(piece.m_byPart, piece.m_byIdx);

    /// <summary>
    /// Indexes 0 and 1 both mean the part's own slot, and 2 means the one after it. Only the ring,
    /// the last part, has room for that: index 2 on another part would land on the next part's
    /// slot.
    /// </summary>
    static byte EquipSlot(byte part, byte index) => (byte)(part + Math.Max(index - 1, 0));

    static void AnnounceEquipChange(VEquipInfo piece) => AnnounceEquipChange(piece.m_nUID, EquipSlot(piece));

    static void AnnounceEquipChange(long uid, byte slot)
    {
        BroadCaster.OnRefreshEquipSlot(uid);
        BroadCaster.OnRefreshEquipmentBuff(slot);
    }

    /// <summary>
    /// Armour sets are searched before accessory sets; null means that the set is active in neither
    /// or that there is no hero.
    /// </summary>
    static List<byte>? FindActiveSetParts(short setId) =>
        CurrentUnit?.m_dictActiveArmorSet.GetValueOrDefault(setId)
        ?? CurrentUnit?.m_dictActiveAcceSet.GetValueOrDefault(setId);

    /// <summary>
    /// The ranges follow the numeric order of EEquipPartType, so a part added between two ends
    /// changes what these categories hold.
    /// </summary>
    static bool IsInCategory(EEquipPartType part, WorkshopCategory category) =>
        category switch
        {
            WorkshopCategory.eAll => true,
            WorkshopCategory.eWeapon => part is EEquipPartType.eWeapon,
            WorkshopCategory.eArmor => part is >= EEquipPartType.eHead and <= EEquipPartType.eShoes,
            WorkshopCategory.eAccessory => part is >= EEquipPartType.eEarring and <= EEquipPartType.eRing,
            _ => false,
        };
}
