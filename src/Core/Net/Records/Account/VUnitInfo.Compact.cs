/*
 * Writes and reads a character with the unit id and level cut to a byte each, and with just the
 * worn weapon and worn costumes. Reading rebuilds list entries and an experience value from these,
 * while fields outside this form, such as uids and skills, keep what the object already held. Both
 * methods must agree on field order and widths, and the level table has to be loaded before
 * reading.
 */
namespace Kestrano;

// The compact form: only what other players need to dress and show the character.
public sealed partial class VUnitInfo
{
    public override void SerializeOptimized(VEventBuff buff)
    {
        var weapon = m_listEquipInfo.Find(piece => piece.m_bEquip && piece.m_ePartType == EEquipPartType.eWeapon);
        var wornCostumes = m_listCostumeInfo.Where(costume => costume.m_bEquip).Select(costume => costume.m_sID);

        buff.Put((byte)idUnit).Put((byte)DictUnitLevel.CalcExp2Lv(exp).lv).Put(standardHairId).Put(standardFaceId);
        buff.Put(weapon?.m_sID ?? (short)0).Put(weapon?.m_byUpgStep ?? (byte)0);
        buff.Put(wornCostumes.ToList()).Put(m_arCostumeBonus);
        buff.Put((byte)Math.Max((int)m_sGuildSkillID, 0)).Put(m_byGuildSkillLv).Put(m_byReturnCount);
    }

    public override void DeserializeOptimized(VEventBuff buff)
    {
        idUnit = buff.Get<byte>();
        // The exact experience is lost: if the level's row holds 1000, exp becomes 999.
        exp = LastExpOfLevel(buff.Get<byte>());
        buff.Get(out standardHairId).Get(out standardFaceId).Get(out short weaponId).Get(out byte upgradeStep);
        // Id 0 is what the writer sends when no weapon is worn.
        if (weaponId > 0)
            m_listEquipInfo.Add(WornWeapon(weaponId, upgradeStep));
        // WornCostume copies idUnit, so the unit id must be read before this.
        m_listCostumeInfo.AddRange(buff.Get<List<short>>().Select(WornCostume));

        buff.Get(m_arCostumeBonus).Get(out byte guildSkill).Get(out m_byGuildSkillLv).Get(out m_byReturnCount);
        // The byte cannot hold -1, so "none" travels as 0 and is turned back here.
        m_sGuildSkillID = guildSkill == 0 ? (short)-1 : guildSkill;
    }

    /// <exception cref="MalformedBodyException">No level table is loaded, so the level means nothing.</exception>
    private static int LastExpOfLevel(int level) =>
        DictUnitLevel.maxLv < 1
            ? throw new MalformedBodyException($"Level {level} cannot be read before the level table.")
            : DictUnitLevel.Get(Math.Clamp(level, 1, DictUnitLevel.maxLv))!.exp - 1;

    private static VEquipInfo WornWeapon(short id, byte upgradeStep) =>
        new()
        {
            m_byType = (byte)EItemType.Equip,
            m_sID = id,
            m_byPart = (byte)EEquipPartType.eWeapon,
            m_byUpgStep = upgradeStep,
            m_bEquip = true,
        };

    private VCostumeInfo WornCostume(short id) =>
        new()
        {
            m_byType = (byte)EItemType.Costume,
            m_sID = id,
            m_sUnitID = idUnit,
            m_bEquip = true,
        };
}
