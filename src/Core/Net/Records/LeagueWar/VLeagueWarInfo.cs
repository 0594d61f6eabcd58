namespace Kestrano;

/// <summary>The state of the war room, sent on entering it.</summary>
public sealed class VLeagueWarInfo : VStructure
{
    public string ourLeagueName = null!;

    /// <summary>The opponents' guild name.</summary>
    public string oppLeagueName = null!;

    /// <summary>The line-up is being chosen.</summary>
    public bool inSelectLineUp = true;

    /// <summary>The line-up is fixed.</summary>
    public bool determineLineUp;

    /// <summary>Nickname of the next opponent already fixed.</summary>
    public string nextFixedOppenent = "";

    /// <summary>Unit uid of our fighter now fighting.</summary>
    public int ourUnitUidInBattle = -1;

    /// <summary>Unit uid of the opponent now fighting.</summary>
    public int oppUnitUidInBattle = -1;

    /// <summary>Seconds left in the current phase, as of the moment the record was read.</summary>
    public float remainSec;

    /// <summary>Account uid of our commander.</summary>
    public long commanderUid;
    public VLeagueWarScoreInfo scoreInfo = new();
    public List<VLeagueWarMemberInfo> members = [];

    private float _deserializedTime;

    /// <summary><see cref="remainSec"/>, counting down in real time to 0.</summary>
    public float remainSecRealTime
    {
        get
        {
            if (_deserializedTime == 0)
                _deserializedTime = NetClock.Now;
            return Math.Max(0, remainSec + _deserializedTime - NetClock.Now);
        }
        set
        {
            remainSec = value;
            _deserializedTime = NetClock.Now;
        }
    }

    public override void Serialize(VEventBuff buff) =>
        buff.Put(ourLeagueName)
            .Put(oppLeagueName)
            .Put(inSelectLineUp)
            .Put(determineLineUp)
            .Put(nextFixedOppenent)
            .Put(ourUnitUidInBattle)
            .Put(oppUnitUidInBattle)
            .Put(remainSec)
            .Put(commanderUid)
            .Put(scoreInfo)
            .Put(members);

    public override void Deserialize(VEventBuff buff)
    {
        members.Clear();
        buff.Get(out ourLeagueName)
            .Get(out oppLeagueName)
            .Get(out inSelectLineUp)
            .Get(out determineLineUp)
            .Get(out nextFixedOppenent)
            .Get(out ourUnitUidInBattle)
            .Get(out oppUnitUidInBattle)
            .Get(out remainSec)
            .Get(out commanderUid)
            .Get(scoreInfo)
            .Get(members);
        _deserializedTime = NetClock.Now;
    }
}
