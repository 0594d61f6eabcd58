namespace Tarnvale.Core.Rules;

/// <summary>Who fights the war's next bout, as the line-up panel marks them and the room sends them in.</summary>
public static class LeagueWarLineUp
{
    /// <summary>A member who has not fought yet (whose victory count is still negative), or the standing winner.</summary>
    public static bool FightsNext(VLeagueWarMemberInfo member) => member.victoryCount < 0 || member.isAutoLineUp;

    /// <summary>The first member in line-up order who may fight next, or -1 when nobody is left.</summary>
    public static int NextFighter(List<VLeagueWarMemberInfo> members) => members.FindIndex(FightsNext);
}
