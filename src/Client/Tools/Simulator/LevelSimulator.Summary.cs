using System.Globalization;

namespace TarvSimulator;

// The summary beside the list.
public sealed partial class LevelSimulator
{
    const string GoldPattern = "#,###,###,###";

    [Authored]
    Text txtLevel;

    [Authored]
    Text txtPlayCount;

    [Authored]
    Text txtDescTime;

    [Authored]
    Text txtTime;

    [Authored]
    Text txtDungeon;

    [Authored]
    Text txtGold;

    [Authored]
    Text txtGoldDun;

    [Authored]
    Text txtGoldMission;

    [Authored]
    Text txtWeaponLv;

    [Authored]
    Text txtHeadLv;

    [Authored]
    Text txtShoulderLv;

    [Authored]
    Text txtBodyLv;

    [Authored]
    Text txtLegLv;

    [Authored]
    Text txtNecklessLv;

    [Authored]
    Text txtEarringLv;

    [Authored]
    Text txtRing1Lv;

    [Authored]
    Text txtRing2Lv;

    [Authored]
    Text txtWeaponExp;

    [Authored]
    Text txtGearExp;

    [Authored]
    Text txtAccExp;

    [Authored]
    Text txtPromAtk;

    [Authored]
    Text txtPromDef;

    [Authored]
    Text txtPromUtil;

    void UpdateResultUI()
    {
        var unit = simulateUnit;
        txtLevel.Value = Number(unit.unitlevel);
        txtPlayCount.Value = Number(unit.playCount);
        txtTime.Value = STR.TIME_HHMMSS(playSec);
        txtDescTime.Value = "플레이 타임(" + Number(unit.day) + "일)";
        txtDungeon.Value = unit.GetBestDungeon() is { } best
            ? $"Ep{best.episode}.{(string)best.episodeName} - {(string)best.dungeonName}"
            : "미진행";
        txtGold.Value = Gold(unit.gold);
        txtGoldDun.Value = $"던전획득 {Gold(unit.goldDungeon)}({Share(unit.goldDungeon, unit.gold)}%)";
        txtGoldMission.Value = $"미션획득 {Gold(unit.goldMission)}({Share(unit.goldMission, unit.gold)}%)";
        ShowEquipment(unit);
        txtWeaponExp.Value = Number(unit.InvenWeapon);
        txtGearExp.Value = Number(unit.InvenArmor);
        txtAccExp.Value = Number(unit.InvenAccess);
        txtPromAtk.Value = Number(unit.GetItemCount(EItemType.PromoteStone_WP));
        txtPromDef.Value = Number(unit.GetItemCount(EItemType.PromoteStone_AM));
        txtPromUtil.Value = Number(unit.GetItemCount(EItemType.PromoteStone_AC));
    }

    /// <summary>There is one ring part, which both ring labels show.</summary>
    void ShowEquipment(SimulateUnit unit)
    {
        txtWeaponLv.Value = unit.GetEquipLv(EEquipPartType.eWeapon);
        txtHeadLv.Value = unit.GetEquipLv(EEquipPartType.eHead);
        txtShoulderLv.Value = unit.GetEquipLv(EEquipPartType.eShoulder);
        txtBodyLv.Value = unit.GetEquipLv(EEquipPartType.eBody);
        txtLegLv.Value = unit.GetEquipLv(EEquipPartType.eShoes);
        txtNecklessLv.Value = unit.GetEquipLv(EEquipPartType.eNecklace);
        txtEarringLv.Value = unit.GetEquipLv(EEquipPartType.eEarring);
        txtRing1Lv.Value = txtRing2Lv.Value = unit.GetEquipLv(EEquipPartType.eRing);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>With group separators; 0 is an empty text.</summary>
    static string Gold(int gold) => gold.ToString(GoldPattern, CultureInfo.InvariantCulture);

    /// <summary>A whole percentage, empty for 0.</summary>
    static string Share(int part, int total) =>
        total == 0 ? "" : ((float)part / total * 100).ToString("##", CultureInfo.InvariantCulture);
}
