/*
 * Carries our guild's state, its win, loss and draw totals, and the opponent and fights of its
 * last war. Both methods handle the six fields in one shared order, which has to stay the same on
 * either side.
 */
namespace Kestrano;

/// <summary>Our guild's matching state.</summary>
public sealed class VLeagueWarMatchOurInfo : VStructure
{
    /// <summary><c>EGuildWarState</c>.</summary>
    public byte m_byState;
    public int m_nTotWin;
    public int m_nTotLose;
    public int m_nTotDraw;

    /// <summary>The last opponent guild.</summary>
    public string m_strLastOtherGuildName = "";

    /// <summary>Fights of the last war.</summary>
    public List<VLeagueWarBattleResult> m_listLastUserInfo = [];

    public override void Serialize(VEventBuff buff) =>
        buff.Put(m_byState)
            .Put(m_nTotWin)
            .Put(m_nTotLose)
            .Put(m_nTotDraw)
            .Put(m_strLastOtherGuildName)
            .Put(m_listLastUserInfo);

    /// <summary>
    /// Code that holds m_listLastUserInfo still has the same list object after a read, since the
    /// field is not reassigned here.
    /// </summary>
    public override void Deserialize(VEventBuff buff) =>
        buff.Get(out m_byState)
            .Get(out m_nTotWin)
            .Get(out m_nTotLose)
            .Get(out m_nTotDraw)
            .Get(out m_strLastOtherGuildName)
            .Get(m_listLastUserInfo);
}
