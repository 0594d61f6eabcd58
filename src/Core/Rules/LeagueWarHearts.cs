namespace Tarnvale.Core.Rules;

/// <summary>The hearts that the members who watch a war's bout earn, as the panel adds them and the room gives them.</summary>
public static class LeagueWarHearts
{
    /// <summary>A regular bout earns the normal bonus, any other ending the one for an abnormal bout.</summary>
    public static int Bonus(ELeagueWarResultType type) =>
        type == ELeagueWarResultType.eReqular
            ? DictStatic.leagueWarNormalBonusHeart
            : DictStatic.leagueWarAbnormalBonusHeart;

    /// <summary>Every member who is here earns them, but the side's own fighter.</summary>
    public static bool Earns(VLeagueWarMemberInfo member, long fighterUid) =>
        member.isConnected && member.uid != fighterUid;

    /// <summary>The hearts held after some are earned, never above the most that one may hold.</summary>
    public static byte Added(byte held, int earned) => Added(held, earned, DictStatic.leagueWarMaxHeart);

    /// <summary>A table's most beyond what a byte holds counts as a byte's most, and the hearts never drop below none.</summary>
    public static byte Added(byte held, int earned, int most) =>
        (byte)Math.Clamp(held + (long)earned, 0, Math.Clamp(most, 0, byte.MaxValue));
}
