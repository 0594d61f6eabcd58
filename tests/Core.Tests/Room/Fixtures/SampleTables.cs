/*
 * Fills the static rule tables and constants with a small set of round numbers from which the
 * tests work out their expected values. Load clears all rows first, so whatever a test adds
 * itself, such as a hero's row, has to come after it. The rows refer to one another by ID: a
 * skill's EffID1 names a magic effect, and its Resource picks the action that it plays.
 */
using Tarnvale.Core.Foundation;

namespace Tarnvale.Core.Tests.Room;

/// <summary>The rules of a small room. A hero has 1000 HP, and a hit of motion rate 1 takes 100 of them.</summary>
static class SampleTables
{
    public const short LoopingEmotion = 3;

    public static void Load()
    {
        TableRows.Clear();
        LoadConstants();
        TableRows.Add(
            row => new DictUnitLevel(row),
            "Level=1 TotalExp=100 EffPoint=1000 StdAttack=100 StdHP=1000 MonAttack=50 MonHP=500"
        );
        // Resource=3 plays Action3, and so on. Skills start half cooled, so Cool=2 is ready after
        // 1 s and Cool=6 after 3 s.
        TableRows.Add(
            row => new DictSkill(row, isHeroSkill: true),
            "ID=1 Type=1 Resource=3 Cool=2 NeedSG=20 EffID1=1",
            "ID=2 Type=1 Resource=4 Cool=6 NeedSG=10",
            "ID=3 Type=2 Resource=5 Cool=0.2 NeedSG=10 EffID1=2",
            "ID=4 Type=1 Resource=6 OnlyCombo=1",
            "ID=9 Type=2 AcquireLv=50"
        );
        TableRows.Add(
            row => new DictMagicEffect(row),
            "ID=1 Duration=2.5 EffType1=31 EffValue1=-10",
            "ID=2 Duration=5 EffType1=18 EffValue1=0.5",
            "ID=68 Duration=5 EffType1=73 EffValue1=0.001"
        );
        TableRows.Add(row => new DictCostumeEmotion(row), $"ID={LoopingEmotion} Loop=1");
        TableRows.Add(row => new DictSurvivalScore(row), "Players=1 Score=10", "Players=2 Score=20");
        TableRows.Add(
            row => new DictDrone(row),
            "ID=1 DropType=0 Frequency=100 MaxDrop=2 SpecialEffect=1 SpecialEffectValue=70",
            "ID=2 DropType=1 Frequency=1 MagicEffectID=2"
        );
    }

    /// <summary>
    /// These values are static and outlive a room. Expected SG in the tests is worked out from
    /// them: a start of 50 and 4 back for a hit.
    /// </summary>
    static void LoadConstants()
    {
        (DictStatic.MaxSG, DictStatic.DungeonStartSG, DictStatic.AvoidSG) = (100, 50, 10);
        (DictStatic.GuardStartSG, DictStatic.GuardContinueSG) = (5, 10);
        (DictStatic.UrgencyRollSGReqired, DictStatic.UrgencyRollLastSG) = (30, 5);
        (DictStatic.SGRecoverByAttack, DictStatic.SGRecoverBy1percentHP) = (4, 1);
        (DictStatic.rollCoolTime, DictStatic.minDamageRatio, DictStatic.staticCriticalPower) = (1, 0.1f, 0.5f);
        (DictStatic.survivalCycleItemSec, DictStatic.survivalOrdinaryItemSec) = (20, 30);
        (DictStatic.survivalOrdinaryItemMinCnt, DictStatic.survivalOrdinaryItemMaxCnt) = (50, 50);
        DictStatic.survivalBonusPoint = 5;
    }
}
