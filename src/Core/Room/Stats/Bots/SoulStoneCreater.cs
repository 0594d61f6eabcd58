/*
 * Files soul stone rows under grade and category and turns a drawn one into an item, whose uid the
 * inherited Get sets afterwards.
 */
namespace Tarnvale.Core.Room;

/// <summary>Makes unsocketed soul stones with random options.</summary>
sealed class SoulStoneCreater() : ItemCreater<VSoulStoneInfo>(-1000)
{
    public void Add(DictSoulStone row) => File(row.grade, row.category, row.id);

    /// <summary>
    /// Experience covers the levels already gained: level 10 at eHigh stands for nine times
    /// needExp.
    /// </summary>
    protected override VSoulStoneInfo Make(List<short> candidates, DictEquipGrade grade, byte category, byte setting) =>
        new()
        {
            m_byType = (byte)EItemType.SoulStone,
            m_sID = Draw(candidates),
            m_nExp = grade.soulStoneGradeMat.needExp * (BotSettingInfo.GetSoulStoneLevel(setting) - 1),
            m_listRandEffID = DrawOptions(
                category,
                grade.grade switch
                {
                    >= 4 => 2,
                    >= 2 => 1,
                    _ => 0,
                }
            ),
        };
}
