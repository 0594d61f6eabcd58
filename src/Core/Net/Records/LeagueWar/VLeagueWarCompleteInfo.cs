namespace Kestrano;

/// <summary>The outcome of a war.</summary>
public sealed class VLeagueWarCompleteInfo : VStructure
{
    public int additionalLeaguePoint;

    /// <summary><c>ELeagueWarPvpResult</c> of the war.</summary>
    public byte leagueWarResult;

    /// <summary>Account uid to that member's reward.</summary>
    public Dictionary<long, VLeagueWarUserRewardInfo> userRewards = [];

    public override void Serialize(VEventBuff buff) =>
        buff.Put(additionalLeaguePoint).Put(leagueWarResult).Put(userRewards);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out additionalLeaguePoint).Get(out leagueWarResult).Get(userRewards);
}
