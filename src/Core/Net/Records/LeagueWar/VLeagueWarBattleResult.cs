namespace Kestrano;

/// <summary>The result of one fight.</summary>
public sealed class VLeagueWarBattleResult : VStructure
{
    /// <summary>Nickname of our fighter.</summary>
    public string ourFighterName = "";

    /// <summary>Nickname of the opponent.</summary>
    public string oppFighterName = "";

    /// <summary>Hero id of our fighter.</summary>
    public byte ourUnitId;

    /// <summary>Hero id of the opponent.</summary>
    public byte oppUnitId;

    /// <summary><c>ELeagueWarPvpResult</c> from our side.</summary>
    public byte ourPvpResult;

    /// <summary><c>ELeagueWarResultType</c>.</summary>
    public byte type;

    public override void Serialize(VEventBuff buff) =>
        buff.Put(ourFighterName).Put(oppFighterName).Put(ourUnitId).Put(oppUnitId).Put(ourPvpResult).Put(type);

    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out ourFighterName)
            .Get(out oppFighterName)
            .Get(out ourUnitId)
            .Get(out oppUnitId)
            .Get(out ourPvpResult)
            .Get(out type);
}
