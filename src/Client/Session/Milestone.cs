namespace Tarnvale.Client.Session;

/// <summary>The steps of a player's progress that are reported to <see cref="Analytics"/>.</summary>
public enum Milestone
{
    Tutorial_Completed,
    First_PVPMatch,
    Chapter_2_First_Dungeon_Entered,
    Chapter_3_First_Dungeon_Entered,
    Daily_Quests_Completed,
    Login_Reward_D7,
    Login_Reward_D14,
    Login_Reward_D21,
    Login_Reward_D30,
    Item_Level_Maxed,
    Level_10_Reached,
    Level_20_Reached,
    Level_30_Reached,
    Level_40_Reached,
}
