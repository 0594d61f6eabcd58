/*
 * Keeps in Obj the client through which the achievement entries send their claims, next to further
 * requests that return nothing to the caller.
 */
namespace Tarnvale.Client.Session;

[Pending]
public partial class VGameClient
{
    /// <summary>
    /// Get-only and filled by the static initialiser, so callers share one instance and its state.
    /// </summary>
    public static VGameClient Obj { get; } = new();

    public void OnGS_TOWN_CHANGE_REQ(short fromTown, short gate, short currentTown) { }

    public void OnGS_UNIT_SELECT_REQ(short unitId) { }

    public void OnGS_MISSION_UPDATE_REQ(short missionID, int addCount) { }

    public void OnGS_TUTO_UNIT_UPDATE_REQ(long nTuto, short sUnitID) { }

    public void OnGS_TUTO_ACCOUNT_UPDATE_REQ(long nTuto) { }

    public void OnGS_PVP_LIST_REQ() { }

    public void OnGS_TOWER_LIST_REQ() { }

    public void OnGS_SURVIVAL_LIST_REQ() { }

    public void OnGS_GUILD_WAR_MATCH_LIST_REQ() { }

    public void OnGS_WORLD_BOSS_LIST_REQ() { }

    public void OnGS_RAID_LIST_REQ() { }

    public void eGS_PACKAGE_LEVEL_UP_LIST_REQ() { }
}
