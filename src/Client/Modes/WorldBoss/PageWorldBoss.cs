using System.Globalization;

namespace Tarnvale.Client.Modes;

/// <summary>
/// The world boss's lobby: the player's damage and rank in the period, the top three, the time left in the open or
/// rest days, the reward of the rank, tickets, the fight, and the last period's reward.
/// </summary>
public sealed partial class PageWorldBoss : Page
{
    /// <summary>One row of the ranking as the lobby shows it.</summary>
    public sealed class User
    {
        [Authored]
        public Text rank,
            nick,
            dmg;

        [Authored]
        public SceneObject obj;
    }

    /// <summary>The last list's record, whose seconds of the period count from the moment that it was set.</summary>
    public static VWorldBossInfo? vInfo
    {
        get;
        set => (field, periodStart) = (value, Clock.RealTime);
    }

    public static List<VWorldBossRank>? listRank;

    /// <summary>The real time from which the record's remaining seconds of the period count.</summary>
    static float periodStart;

    /// <summary>The best total that a finished fight reported, until the lobby's next list shows it.</summary>
    static float recentScore;

    /// <summary>The period and the account that <see cref="recentScore"/> belongs to.</summary>
    static (long Boss, long Account) recentOwner;

    [Authored]
    User myInfo;

    [Authored]
    User[] listTop3 = [];

    [Authored]
    Text txtRemainTime,
        txtRankButton,
        txtTicketDesc;

    [Authored]
    SceneObject objEmptyReward,
        objEmptyRank,
        objTicketInfo,
        rewardTemplate,
        btnGetReward;

    [Authored]
    UIRect rewardList;

    /// <summary>One picture and name of each boss, named "Boss" and its monster id.</summary>
    [Authored]
    SceneObject[] bossBanners = [];

    [Authored]
    ButtonHelper btnBuy,
        btnStart;

    Routine? periodTimer;

    static VWorldBossInfo Info => vInfo ??= new VWorldBossInfo();
    static List<VWorldBossRank> Ranks => listRank ??= [];
    static bool IsOpen => Info.m_byWorldBossState == (byte)EWorldBossState.Start;

    /// <summary>Keeps a new best total of this account in this period, for the list that the lobby receives next.</summary>
    public static void SetRecentScore(float score)
    {
        if (score <= Info.m_fMyTotScore)
            return;
        recentScore = Info.m_fMyTotScore = score;
        recentOwner = (Info.m_nWorldBossUID, AccountData.AccountUID);
    }

    /// <summary>
    /// A best kept from another period or another account is dropped; applied, it would show an old score with an
    /// invented rank.
    /// </summary>
    public void SetInfo(VWorldBossInfo vWorldBoss, List<VWorldBossRank> ranking)
    {
        (vInfo, listRank) = (vWorldBoss, ranking);
        listRank.Sort((a, b) => a.m_nRank.CompareTo(b.m_nRank));
        if (recentOwner != (vWorldBoss.m_nWorldBossUID, AccountData.AccountUID))
            recentScore = 0;
        if (recentScore > 0)
            _RefreshScore(recentScore);
    }

    /// <summary>Puts the player's new total into the ranking and numbers it again by score.</summary>
    static void _RefreshScore(float score)
    {
        if (score <= Info.m_fMyTotScore)
            return;
        Info.m_fMyTotScore = score;
        var ranks = Ranks;
        if (ranks.Find(row => row.m_nAccountUID == AccountData.AccountUID) is { } mine)
            mine.m_fTotScore = score;
        else
            ranks.Add(
                new VWorldBossRank
                {
                    m_nRank = ranks.Count + 1,
                    m_nAccountUID = AccountData.AccountUID,
                    m_strNick = AccountData.Nick,
                    m_fTotScore = score,
                }
            );
        ranks.Sort((a, b) => b.m_fTotScore.CompareTo(a.m_fTotScore));
        for (int i = 0; i < ranks.Count; i++)
        {
            ranks[i].m_nRank = i + 1;
            if (ranks[i].m_nAccountUID == AccountData.AccountUID)
                Info.m_nMyRank = i + 1;
        }
    }

    protected override void OnCreated()
    {
        eContentType = EContentsType.eWorldBoss;
        base.OnCreated();
        rewardTemplate.SetActive(false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        AccountData.Insert(EItemType.TicketWorldBoss, Info.m_sWorldBossTicket);
        _SetInfo();
    }

    void _SetInfo()
    {
        var info = Info;
        _ShowBoss(info.m_sWorldBossID);
        myInfo.rank.Value = info.m_nMyRank < 1 ? STR.Get("UI0407") : STR.Get("UI0103", info.m_nMyRank);
        myInfo.dmg.Value = Damage(info.m_fMyTotScore);
        if (info.m_nMyRank > 0)
            _SetMyReward();
        if (Ranks.Count > 0)
            _SetTop3();
        StopRoutine(periodTimer);
        periodTimer = StartRoutine(PeriodTimer());
        objEmptyReward.SetActive(info.m_nMyRank < 1);
        objEmptyRank.SetActive(Ranks.Count == 0);
        bool claimable = info.m_nLastMyRank >= 1 && !info.m_bRewardReceipt;
        btnGetReward.SetActive(claimable);
        AccountData.SetAlarm(AlarmType.WorldBossReward, claimable);
        RefreshBottomBtn();
    }

    /// <summary>How many of a rank's rewards the lobby shows: its fourth is never shown.</summary>
    public const int ShownRewards = 3;

    /// <summary>The first three rewards of the rank's row.</summary>
    void _SetMyReward()
    {
        if (DictWorldBossReward.Get(Info.m_nMyRank) is not { } row)
            return;
        foreach (var reward in row.rewardInfo.Take(ShownRewards).Where(reward => reward.m_nValue != 0))
        {
            var entry = Instantiate(rewardTemplate, rewardList);
            entry.SetActive(true);
            if (entry.Transform.Find("SwapSlot")?.SceneObject is { } place)
                SwapSlot.Swap(SwapSlot.ESlotType.RewardSlot, place)?.Initialize(reward, null);
        }
    }

    /// <summary>The bosses take turns, so the lobby pictures the one of this period; an unknown one, the first.</summary>
    void _ShowBoss(short bossId)
    {
        string name = $"Boss{bossId}";
        bool known = Array.Exists(bossBanners, banner => banner.Name == name);
        for (int i = 0; i < bossBanners.Length; i++)
            bossBanners[i].SetActive(known ? bossBanners[i].Name == name : i == 0);
    }

    void _SetTop3()
    {
        for (int i = 0; i < listTop3.Length; i++)
        {
            var row = i < Ranks.Count ? Ranks[i] : null;
            listTop3[i].rank.Value = STR.Get("UI0103", i + 1);
            listTop3[i].nick.Value = row?.m_strNick ?? STR.Get("UI0407");
            listTop3[i].dmg.Value = row is null ? "0" : Damage(row.m_fTotScore);
            listTop3[i].obj.SetActive(true);
        }
    }

    /// <summary>A world boss's damage, whole and with its thousands grouped, on the lobby and the result alike.</summary>
    public static string Damage(double score) => Math.Round(score).ToString("N0", CultureInfo.InvariantCulture);
}
