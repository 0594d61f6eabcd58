/*
 * Files broach rows under grade and category, from which the inherited Get picks candidates, calls
 * Make and then sets the uid.
 */
namespace Tarnvale.Core.Room;

/// <summary>Makes worn broaches with random options.</summary>
sealed class BroachCreater() : ItemCreater<VBroachInfo>(-100_000)
{
    public void Add(DictBroach row) => File(row.grade, row.category, row.id);

    protected override VBroachInfo Make(List<short> candidates, DictEquipGrade grade, byte category, byte setting)
    {
        var options = DrawOptions(
            category,
            grade.grade switch
            {
                >= 5 => 2,
                >= 3 => 1,
                _ => 0,
            }
        );
        // An option that was not drawn is stored as id 0. At eMedium the broach level is 6, so the
        // experience is five times needExp.
        return new()
        {
            m_byType = (byte)EItemType.Broach,
            m_sID = Draw(candidates),
            m_bEquip = true,
            m_byCategory = category,
            m_nExp = grade.broachGradeMat.needExp * (BotSettingInfo.GetBroachLevel(setting) - 1),
            m_sRandEffID1 = options.ElementAtOrDefault(0),
            m_sRandEffID2 = options.ElementAtOrDefault(1),
        };
    }
}
