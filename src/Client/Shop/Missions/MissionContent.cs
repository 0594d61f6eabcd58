/*
 * Turns the kind of deed a daily mission asks for into the place where it is done. DailyMissionElt
 * calls it for a mission in progress, after closing the mission page. Some kinds open a page at
 * once, some send a request for a list, and the dungeon kinds set the hero walking to a gate. A
 * kind not listed does nothing.
 */
using ActType = Tarnvale.Core.Foundation.DictMission.ActType;

namespace Tarnvale.Client.Shop;

/// <summary>Leads the player to where a running daily mission is played.</summary>
public static class MissionContent
{
    public static void Open(ActType deed)
    {
        switch (deed)
        {
            case ActType.NormalDunClear or ActType.EliteDunClear or ActType.WeaponGet or ActType.ArmorGet:
            case ActType.AccessoryGet or ActType.MonsterKill or ActType.EliteMonKill:
                // Clearing, hunting and finding gear share one target, the gate for the last
                // cleared episode, whichever dungeon the mission has in mind.
                UnitPath.GoTargetMyUnit(
                    new VPathTarget(EPathTargetType.eDungeonGate, AccountData.GetLastClearDunEpisode())
                );
                break;
            case ActType.WeeklyDunClear:
                PageMgr.Add<PageWeeklyMaze>();
                break;
            case ActType.GoldDunClear or ActType.GoldGet:
                PageMgr.Add<PageGoldDungeon>();
                break;
            case ActType.TowerClear or ActType.SoulStoneGet:
                // No page is opened here or in the other list cases; they only send the request.
                VGameClient.Obj.OnGS_TOWER_LIST_REQ();
                break;
            case ActType.PVPPlay:
                VGameClient.Obj.OnGS_PVP_LIST_REQ();
                break;
            case ActType.RaidClear:
                VGameClient.Obj.OnGS_RAID_LIST_REQ();
                break;
            case ActType.WorldBossClear:
                VGameClient.Obj.OnGS_WORLD_BOSS_LIST_REQ();
                break;
            case ActType.GoldUse:
                PageMgr.Add<PageUpgrade>();
                break;
            case ActType.CubicUse:
                VGameClient.Obj.OnGS_SHOP_LIST_REQ();
                break;
            case ActType.EquipLevelUpUse:
                // The page opens first, since the tab is chosen on the page that Add returns.
                // Spending gold, above, leaves the tab as the page opens it.
                PageMgr.Add<PageUpgrade>().OnSelectUpgInvenTab((int)PageUpgrade.EUpgradeInvenType.eEquipment);
                break;
            case ActType.StoneLevelUpUse:
                PageMgr.Add<PageUpgrade>().OnSelectUpgInvenTab((int)PageUpgrade.EUpgradeInvenType.eSoulStone);
                break;
            case ActType.UnitSkillLevelUp:
                PageMgr.Add<PageSkillInfo>();
                break;
            case ActType.FriendPointGet:
                PageMgr.Add<PageFriend>();
                break;
        }
    }
}
