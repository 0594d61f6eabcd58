/*
 * Declares the kinds of list and a Set that accepts rows and does nothing.
 */
namespace Tarnvale.Client.Modes;

[Pending]
public partial class PageList : Page
{
    public enum EType
    {
        eNone = -1,
        eRankPVPRank,
        eRankPVPReward,
        eTowerRank,
        eWorldBossRank,
        eWorldBossReward,
    }

    public void Set(EType eType, ICollection rows) { }
}
