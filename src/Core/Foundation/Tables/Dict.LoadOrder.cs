/*
 * Lists the steps that load the game's tables, in the order in which they have to run, and builds
 * the steps for tables of rows. Building the list reads no table: each step keeps a function that
 * does the reading when it is called with a table name. Three steps call an Init that fills static
 * constants and can answer false. The others come from Records, which turns rows into objects and
 * has each object register itself. A new table needs an entry here, placed after the tables that
 * its rows look up.
 */
namespace Tarnvale.Core.Foundation;

public abstract partial class Dict
{
    /// <summary>Loads one table; false when loading cannot go on.</summary>
    sealed record Step(string Table, Func<string, bool> Load);

    /// <summary>A table stands after those that its rows look into.</summary>
    static readonly Step[] Steps =
    [
        new("xls.Static", DictStatic.Init),
        new("xls.BossStatics", DictStatic.WorldBoss.Init),
        Records("xls.EffectTable", row => new DictEffectTable(row)),
        Records("xls.Skill", row => new DictSkill(row, isHeroSkill: true)),
        Records("xls.MonSkill", row => new DictSkill(row, isHeroSkill: false)),
        Records("xls.Unit", row => new DictUnit(row)),
        Records("xls.Monster", row => new DictMonster(row)),
        Records("xls.UnitLevel", row => new DictUnitLevel(row)),
        Records("xls.Dungeon", row => new DictDungeon(row)),
        Records("xls.DungeonDrop", row => new DictDungeonDrop(row)),
        Records("xls.Equip", row => new DictEquip(row)),
        Records("xls.EquipGrade", row => new DictEquipGrade(row)),
        Records("xls.EquipUpgrade", row => new DictEquipUpgrade(row)),
        Records("xls.EquipOption", row => new DictEquipOption(row)),
        Records("xls.EquipSet", row => new DictEquipSet(row)),
        Records("xls.Costume", row => new DictCostume(row)),
        Records("xls.DefaultCostume", row => new DictDefaultCostume(row)),
        Records("xls.CostumeGroup", row => new DictCostumeGroup(row)),
        Records("xls.CostumeEmotion", row => new DictCostumeEmotion(row)),
        Records("xls.Broach", row => new DictBroach(row)),
        Records("xls.NPC", row => new DictNPC(row)),
        Records("xls.PVPGrade", row => new DictPVPGrade(row)),
        Records("xls.PVPRankReward", row => new DictPVPRankReward(row)),
        Records("xls.Field", row => new DictField(row)),
        Records("xls.FieldGate", row => new DictFieldGate(row)),
        Records("xls.WeeklyDunDrop", row => new DictWeeklyDungeonDrop(row)),
        new("xls.RurivUdereStatic", DictTowerStatic.Init),
        Records("xls.RurivUdereBuff", row => new DictTowerBuff(row)),
        Records("xls.RurivUdereReward", row => new DictTowerReward(row)),
        Records("xls.RurivUdere", row => new DictTower(row)),
        Records("xls.RandomBox", row => new DictRandomBox(row)),
        Records("xls.SoulStone", row => new DictSoulStone(row)),
        Records("xls.GroupFilter", row => new DictGroupFilter(row)),
        Records("xls.MagicEffect", row => new DictMagicEffect(row)),
        Records("xls.SkillLevel", row => new DictSkillLv(row)),
        Records("xls.NPCGreeting", row => new DictGreeting(row)),
        Records("xls.MissionStory", row => new DictMission(row)),
        Records("xls.Mission", row => new DictMissionDaily(row)),
        Records("xls.MissionReward", row => new DictMissionDailyCount(row)),
        Records("Xls.ScenarioDova", row => new DictScenario(row)),
        Records("Xls.ScenarioYuvo", row => new DictScenario(row)),
        Records("Xls.ScenarioOndine", row => new DictScenario(row)),
        Records("Xls.ScenarioMalek", row => new DictScenario(row)),
        Records("Xls.ScenarioBrisa", row => new DictScenario(row)),
        Records("Xls.ScenarioNyra", row => new DictScenario(row)),
        Records("Xls.RemoteTalk", row => new DictRemoteTalk(row)),
        Records("Xls.Tutorial", row => new DictTutorial(row)),
        Records("Xls.TutorialAccount", row => new DictTutorial(row)),
        Records("xls.BossList", row => new DictBoss(row)),
        Records("xls.WorldBossReward", row => new DictWorldBossReward(row)),
        Records("xls.ConsumeItem", row => new DictConsumeItem(row)),
        Records("xls.GuildLevel", row => new DictGuildLv(row)),
        Records("xls.GuildDonate", row => new DictGuildDonate(row)),
        Records("xls.GuildSkill", row => new DictGuildSkill(row)),
        Records("xls.Achieve", row => new DictAchieve(row)),
        Records("xls.AchieveLevel", row => new DictAchieveReward(row)),
        Records("xls.Drone", row => new DictDrone(row)),
        Records("xls.SurvivalScore", row => new DictSurvivalScore(row)),
        Records("xls.Shop", DictShop.IfOnSale, then: DictShop.SetOrder),
        Records("xls.Charge", row => new DictCharge(row)),
        Records("xls.RepeatReward", row => new DictRepeatReward(row)),
        Records("xls.Attendance", row => new DictAttendance(row)),
        Records("xls.Contents", row => new DictContents(row)),
        Records("xls.MoneyTable", row => new DictMoneyTable(row)),
        Records("xls.EventMission", row => new DictEventMission(row)),
        Records("xls.Dureriv", row => new DictDureriv(row)),
        Records("xls.PeriodItem", row => new DictPeriodItem(row)),
    ];

    /// <summary>The asset name of every table, in load order.</summary>
    public static IEnumerable<string> TableNames => Steps.Select(step => step.Table);

    /// <summary>
    /// The table argument only names the step; the reading uses the name that is passed to Load.
    /// The read function makes the object for a row, or gives null to leave the row out. The then
    /// action is for work that needs the whole table, such as DictShop.SetOrder after the xls.Shop
    /// rows. Tables can share a class: six scenario tables make DictScenario rows, and xls.Skill
    /// and xls.MonSkill both make DictSkill rows, told apart by isHeroSkill.
    /// </summary>
    static Step Records(string table, Func<TableRow, Dict?> read, Action? then = null) =>
        new(
            table,
            name =>
            {
                // Read moves on to the next row and Current is that row, so the two have to stay
                // paired. Each object registers before the next one is made, so a row can look up
                // those above it in its table but not those below. A null skips the registration
                // alone, and the loop goes on.
                while (Read(name))
                    read(Current)?.Register();
                // This runs once after the last row, even when the table had no rows.
                then?.Invoke();
                // A table of rows does not stop the loading by its answer: even an empty one gives
                // true, and only an exception from a row or from the closing action breaks the
                // step off.
                return true;
            }
        );
}
