/*
 * Builds war members and a war panel for tests, and finds a member's row in that panel. The panel
 * is created from its template under the focused page, if there is one, and initialized before it
 * is returned.
 */
using Tarnvale.Client.Modes;

namespace Tarnvale.Client.Tests;

/// <summary>The war's panel on its real template, with members as the room describes them.</summary>
static class WarRoom
{
    public static VLeagueWarMemberInfo Member(
        long uid,
        sbyte wins = -1,
        byte hearts = 0,
        bool connected = true,
        bool auto = false
    ) =>
        new()
        {
            uid = uid,
            unitId = 1,
            nickname = $"Member{uid}",
            lv = 5,
            pvpRate = 50,
            heartCnt = hearts,
            isConnected = connected,
            victoryCount = wins,
            isAutoLineUp = auto,
        };

    public static LeagueWarInfo Panel(VLeagueWarInfo war)
    {
        var panel = UIAssets.Create("leaguewar", PageMgr.focused?.Transform)!.GetComponent<LeagueWarInfo>()!;
        panel.Initialize(war);
        return panel;
    }

    /// <summary>
    /// The row's object name contains the nickname, so this finds only members named the way Member
    /// names them.
    /// </summary>
    public static LeagueWarMemberElt Row(LeagueWarInfo panel, long uid) =>
        panel.Transform.FindDeep($"Member(Member{uid})")!.GetComponent<LeagueWarMemberElt>()!;
}
