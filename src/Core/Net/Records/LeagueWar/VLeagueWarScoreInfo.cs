namespace Kestrano;

/// <summary>The running score of a war.</summary>
public sealed class VLeagueWarScoreInfo : VStructure
{
    public byte ourScore;

    /// <summary>The opponents' fights won.</summary>
    public byte oppScore;

    /// <summary>The fights so far.</summary>
    public List<VLeagueWarBattleResult> results = [];

    public override void Serialize(VEventBuff buff) => buff.Put(ourScore).Put(oppScore).Put(results);

    public override void Deserialize(VEventBuff buff)
    {
        results.Clear();
        buff.Get(out ourScore).Get(out oppScore).Get(results);
    }
}
