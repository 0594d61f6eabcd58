namespace Tarnvale.Core.Room;

/// <summary>Gives a computer-played hero every skill of its class.</summary>
sealed class SkillCreater
{
    readonly IdLists<short> dicSettingSkillInfo = new();

    public void Add(DictSkill row) => dicSettingSkillInfo.Add(row.unitId, row.id);

    public Dictionary<short, VSkillInfo> Get(short unitID, short lv) =>
        dicSettingSkillInfo.Get(unitID).ToDictionary(id => id, id => new VSkillInfo { m_sID = id, m_sLevel = lv });
}
