namespace Tarnvale.Core.Room;

/// <summary>Makes one hero's equipment: the first piece that the table lists for a grade and part.</summary>
sealed class EquipmentCreater(short unitID) : ItemCreater<VEquipInfo>(-10_000_000)
{
    public void Add(DictEquip row) => File(row.grade, row.part, row.id);

    protected override VEquipInfo Make(List<short> candidates, DictEquipGrade grade, byte part, byte setting) =>
        new()
        {
            m_byType = (byte)EItemType.Equip,
            m_sID = candidates[0],
            m_sUnitID = unitID,
            m_bEquip = true,
            m_byPart = part,
            m_nExp = grade.needExp * (BotSettingInfo.GetEquipLevel(setting) - 1),
        };
}
