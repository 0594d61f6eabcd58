namespace Tarnvale.Client.Items;

/// <summary>Finds what the hero owns that is better than what it wears. An instance holds one part's candidates.</summary>
public sealed class BestEquip(VEquipInfo first)
{
    const byte FirstRing = (byte)EEquipPartType.eRing;
    const byte SecondRing = FirstRing + 1;

    VEquipInfo best = first;

    /// <summary>The other of the two best rings.</summary>
    VEquipInfo? exRing;

    public static bool ExistBetterEquip() => GetEquipRecommand().Count > 0;

    /// <summary>The spare pieces of a higher grade than the worn ones.</summary>
    public static List<VEquipInfo> GetEquipRecommand()
    {
        OrderedDictionary<byte, BestEquip> groups = [];
        foreach (var piece in AccountData.AllEquipList.Where(piece => !piece.m_bEquip))
            if (!groups.TryAdd(piece.m_byPart, new BestEquip(piece)))
                groups[piece.m_byPart].SetBest(piece);
        return
        [
            .. groups
                .Values.SelectMany(group => new[] { group.best, group.exRing })
                .OfType<VEquipInfo>()
                .Where(BeatsWorn),
        ];
    }

    /// <summary>For each category whose slots are full, the best spare broach if it beats a worn one.</summary>
    public static List<VBroachInfo> GetBroachRecommand() =>
        [
            .. AccountData
                .GetListAllBroach.Where(broach => !broach.m_bEquip)
                .GroupBy(broach => broach.m_byCategory, (_, spares) => spares.MaxBy(GradeOf)!)
                .Where(BeatsWorn),
        ];

    /// <summary>The changes that put the heaviest piece into every slot.</summary>
    public static List<VEquipAutoOnInput> GetBestEquipmentList()
    {
        List<VEquipAutoOnInput> changes = [];
        for (byte slot = 1; slot <= SecondRing; slot++)
        {
            if (HeavierFor(slot, changes) is not { } piece)
                continue;
            byte ringIndex = (byte)Math.Max(0, slot - FirstRing + 1);
            changes.Add(
                new()
                {
                    m_byType = Math.Min(slot, FirstRing),
                    m_byIdx = ringIndex,
                    m_nEquipUID = piece.m_nUID,
                }
            );
        }
        return changes;
    }

    /// <summary>The heaviest pieces of a part, worn or not.</summary>
    public static IEnumerable<VEquipInfo> GetBestEquipment(byte byPart, int needGetCnt) =>
        AccountData.GetSortedEquipListByPartType(byPart).Take(needGetCnt);

    /// <summary>By grade alone. Anything is better than an empty slot.</summary>
    public static bool CheckBetter(VItemUIDInfo? better, VItemUIDInfo? current) =>
        better is not null && (current is null || GradeOf(current) < GradeOf(better));

    static byte? GradeOf(VItemUIDInfo item) =>
        item switch
        {
            VEquipInfo => DictEquip.Get(item.m_sID)?.grade,
            VBroachInfo => DictBroach.Get(item.m_sID)?.grade,
            VSoulStoneInfo => DictSoulStone.Get(item.m_sID)?.grade,
            _ => null,
        };

    static VEquipInfo? WornAt(byte slot) => AccountData.GetCurrentEquipmentByPart(slot);

    static bool BeatsWorn(VEquipInfo piece) =>
        CheckBetter(piece, WornAt(piece.m_byPart)) && (!piece.isRing || CheckBetter(piece, WornAt(SecondRing)));

    static bool BeatsWorn(VBroachInfo broach) =>
        AccountData.CurrentEquipBroach.GetValueOrDefault(broach.m_byCategory)
            is { Count: >= AccountData.MAX_BROACH_SLOT } worn
        && worn.Exists(other => CheckBetter(broach, other));

    static VEquipInfo? HeavierFor(byte slot, List<VEquipAutoOnInput> chosen)
    {
        var worn = WornAt(slot);
        var otherRing = slot < FirstRing ? null : WornAt(slot == FirstRing ? SecondRing : FirstRing);
        var candidates = GetBestEquipment(Math.Min(slot, FirstRing), slot < FirstRing ? 1 : 2)
            .Where(piece =>
                piece.m_nUID != otherRing?.m_nUID && !chosen.Exists(change => change.m_nEquipUID == piece.m_nUID)
            )
            .ToList();

        // A ring that is one of the two heaviest stays where it is.
        if (candidates.Exists(piece => piece.m_nUID == worn?.m_nUID))
            return null;
        return candidates.Find(piece => piece.Weight() > (worn?.Weight() ?? 0));
    }

    void SetBest(VEquipInfo inven)
    {
        if (inven.isRing && exRing is null)
            exRing = inven;
        else if (CheckBetter(inven, best))
            (best, exRing) = (inven, exRing is not null && CheckBetter(best, exRing) ? best : exRing);
        else if (exRing is not null && CheckBetter(inven, exRing))
            exRing = inven;
    }
}
