/*
 * Replaces the process-wide tables and level limits with a small fixed set, so that records which
 * look rows up do not depend on the test before. Callers belong in NetCollection, which runs
 * alone.
 */
using Tarnvale.Core.Foundation;

namespace Tarnvale.Core.Tests.Net;

/// <summary>The few table rows that the records look into.</summary>
internal static class NetTables
{
    public static void Load()
    {
        TableRows.Clear();
        DictStatic.MaxSG = 100;
        DictStatic.equipMaxLv = DictStatic.broachMaxLv = DictStatic.soulstoneMaxLv = 10;

        // The equip, broach and soul stone rows name Grade=2, so the grade row 2 with its NeedExp
        // values must stay with them.
        Dict[] rows =
        [
            new DictUnitLevel(Row("Level=1 TotalExp=100")),
            new DictUnitLevel(Row("Level=2 TotalExp=300")),
            new DictUnitLevel(Row("Level=3 TotalExp=600")),
            new DictEquipGrade(Row("Grade=0")),
            new DictEquipGrade(Row("Grade=1")),
            new DictEquipGrade(Row("Grade=2 NeedExp=100 NeedExp_Broach=10 NeedExp_SoulStone=10")),
            new DictEquip(Row("EquipID=1 Grade=2 Part=1 SetType=4")),
            new DictBroach(Row("BroachID=1 Grade=2 PlusStep=1")),
            new DictSoulStone(Row("SoulStoneID=1 Grade=2 PlusStep=1 Category=2 Type=3")),
            new DictConsumeItem(Row("ID=1 Grade=3")),
        ];
        Register(rows);
    }
}
