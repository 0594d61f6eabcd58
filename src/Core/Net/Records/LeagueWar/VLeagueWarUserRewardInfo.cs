/*
 * Carries a member's nickname, PvP flag, victory and heart counts, and a reward amount that may be
 * fractional. VLeagueWarCompleteInfo keys these records by account uid, which the record itself
 * does not hold.
 */
namespace Kestrano;

/// <summary>One member's reward.</summary>
public sealed class VLeagueWarUserRewardInfo : VStructure
{
    public string nickname = "";
    public bool isPvp;
    public byte pvpVictoryCnt;
    public byte heartCnt;
    public float rewardCnt;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(nickname).Put(isPvp).Put(pvpVictoryCnt).Put(heartCnt).Put(rewardCnt);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out nickname).Get(out isPvp).Get(out pvpVictoryCnt).Get(out heartCnt).Get(out rewardCnt);
}
