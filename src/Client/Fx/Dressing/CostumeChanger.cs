/*
 * Keeps a list of worn costumes without overlaps and turns it into the part names from which the
 * hero's mesh is built. SetCurrentCostumeInfo fills the list without touching the mesh. Later
 * changes go through the Change overload that takes ids: it edits the list, hands the full set of
 * names to SkinnedMeshCombiner and works out the unlocked emotions again. Kinds of part are bits
 * of a ushort mask, so overlap, cover and completeness are bit tests.
 */
namespace Tarnvale.Client.Fx;

/// <summary>Decides which parts a hero wears, and which emotions they unlock. Weapons are <see cref="WeaponChanger"/>'s.</summary>
public sealed class CostumeChanger : Component
{
    static readonly ushort hexHair = DictCostume.GetHexByType(ECostumePartType.eHead);
    static readonly ushort hexFace = DictCostume.GetHexByType(ECostumePartType.eFace);

    /// <summary>No two of them cover the same kind of part.</summary>
    readonly List<DictCostume> costumes = [];
    List<DictDefaultCostume> mustHave = [];
    List<short> emotionIds = [];

    public VUnitInfo? unitInfo;

    public IReadOnlyList<short> UnlockedEmotions => emotionIds;

    /// <summary>Binds the hero and puts on what it has equipped. The mesh is left to the first combine.</summary>
    public void SetCurrentCostumeInfo(VUnitInfo unitInfo)
    {
        this.unitInfo = unitInfo;
        foreach (var item in unitInfo.m_listCostumeInfo)
            if (item.m_bEquip && !WeaponChanger.IsWeapon(DictCostume.Get(item.m_sID)))
                _attach(item.m_sID);
        mustHave = DictDefaultCostume.GetList(unitInfo.idUnit);
        _RefreshEmotions();
    }

    public ushort GetHexCostumes() => MaskOf(costumes);

    public IReadOnlyList<DictCostume> GetCostumes() => costumes;

    /// <summary>The worn costumes, then the hair, face and default parts that they leave uncovered.</summary>
    public string[] GetPartNames()
    {
        // The parts underneath are tested against the costumes only, not against each other. With
        // covered at 0b0110, a default part of 0b0100 is dropped and one of 0b1000 stays. A
        // missing hero or row gives a null resource, which OfType drops.
        ushort covered = GetHexCostumes();
        (ushort Hex, string? Resource)[] underneath =
        [
            (hexHair, DictCostume.Get(unitInfo?.standardHairId ?? -1)?.resource),
            (hexFace, DictCostume.Get(unitInfo?.standardFaceId ?? -1)?.resource),
            .. mustHave.Select(part => (part.hex, part.resource)),
        ];
        return
        [
            .. costumes.Select(costume => costume.resource),
            .. underneath.Where(part => (part.Hex & covered) == 0).Select(part => part.Resource).OfType<string>(),
        ];
    }

    public void AttachSingle(short id) => Change(null, [id]);

    public void AttachSingle(long uid) => Change(null, [uid]);

    public void DetachSingle(short id) => Change([id], null);

    public void DetachSingle(long uid) => Change([uid], null);

    public void Change(IEnumerable<long>? detachUids, IEnumerable<long>? attachUids) =>
        Change(IdsOf(detachUids), IdsOf(attachUids));

    public void Change(IEnumerable<short>? detachIds, IEnumerable<short>? attachIds)
    {
        // Detaching comes first, so a known id in both lists ends up worn. A null list counts as
        // empty.
        foreach (short id in detachIds ?? [])
            costumes.RemoveAll(worn => worn.id == id);
        foreach (short id in attachIds ?? [])
            _attach(id);
        GetComponent<SkinnedMeshCombiner>()?.ChangeAsync([.. GetPartNames()], CollectMaterials);
        _RefreshEmotions();
    }

    /// <summary>
    /// Uids without a costume in the account data are skipped.
    /// </summary>
    static IEnumerable<short>? IdsOf(IEnumerable<long>? uids) =>
        uids?.Select(AccountData.GetCostume).OfType<VCostumeInfo>().Select(item => item.m_sID);

    static ushort MaskOf(IEnumerable<DictCostume> some) =>
        (ushort)some.Aggregate(0, (mask, costume) => mask | costume.hex);

    void _attach(short id)
    {
        if (DictCostume.Get(id) is not { } costume)
            return;
        // A costume goes as a whole even if only one bit is shared: a worn 0b0011 gives way to a
        // new 0b0010, and a default part may then fill 0b0001. The equality test catches the same
        // row when its mask is 0.
        costumes.RemoveAll(worn => worn == costume || (worn.hex & costume.hex) != 0);
        costumes.Add(costume);
    }

    void CollectMaterials() => GetComponent<UnitRendering>()?.CollectMaterials();

    void _RefreshEmotions()
    {
        var named = costumes.SelectMany(costume => (short[])[costume.emotionA, costume.emotionB]);
        List<short> unlocked = [.. named.Distinct().Where(id => id != 0 && IsSetComplete(id))];
        if (MyEmotionPanel() is { } panel)
        {
            foreach (short id in emotionIds.Except(unlocked))
                panel.Remove(id);
            foreach (short id in unlocked.Except(emotionIds))
                panel.Add(id);
        }
        // Must follow the panel update, which compares with the old list.
        emotionIds = unlocked;
    }

    bool IsSetComplete(short emotion)
    {
        // Only pieces that name this emotion count. If 0b0110 is required and they cover 0b0010,
        // then 0b0100 is left over and the emotion stays locked.
        ushort worn = MaskOf(costumes.Where(costume => costume.emotionA == emotion || costume.emotionB == emotion));
        return (DictCostume.GetHexForEmotion(emotion) & ~worn) == 0;
    }

    CustomEmotions? MyEmotionPanel() =>
        GetComponent<UnitAnimator>() is { isMyUnit: true }
        && GamePlayInfo.worldType == WorldType.Town
        && PageBattle.single
            ? PageBattle.single.customEmotions
            : null;
}
