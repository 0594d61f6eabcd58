namespace Tarnvale.Client.Session;

partial class AccountData
{
    /// <summary>The guild's entry in the captain war, its match time and its opponent.</summary>
    public sealed class VCaptainWarClientInfo(
        VLeagueWarMatchOurInfo ourInfo,
        VLeagueWarMatchTimeInfo timeInfo,
        VLeagueWarMatchOtherInfo otherInfo,
        bool rewardReceipt
    )
    {
        public VLeagueWarMatchOurInfo vOurInfo = ourInfo;
        public VLeagueWarMatchTimeInfo vTimeInfo = timeInfo;
        public VLeagueWarMatchOtherInfo vOtherInfo = otherInfo;
        public bool bRewardReceipt = rewardReceipt;
    }

    public VCaptainWarClientInfo vCaptainWarInfo = new(new(), new(), new(), false);

    public static VCaptainWarClientInfo CaptainWarInfo
    {
        get => single.vCaptainWarInfo;
        set => single.vCaptainWarInfo = value;
    }

    /// <summary>Seconds to the guild's next war; negative when it has none.</summary>
    public static int CaptainWarRemainSec
    {
        get => AccountInfo.m_nGuildWarRemainSec;
        set
        {
            AccountInfo.m_nGuildWarRemainSec = value;
            RemainTime.Set(RemainTime.EType.eGuildWarRemain, value);
            if (value >= 0)
                BroadCaster.OnRefreshEventIcons();
            else if (EventIcons.IsActivate(EventIconType.LeagueWar))
                EventIcons.Remove(EventIconType.LeagueWar);
        }
    }

    /// <summary>Stores the match time that the guild applied for; none means that it withdrew.</summary>
    public static void ChangeCaptainWarTime(VLeagueWarMatchTimeInfo? vInfo)
    {
        CaptainWarInfo.vTimeInfo = vInfo ?? new VLeagueWarMatchTimeInfo();
        CaptainWarInfo.vOurInfo.m_byState = (byte)(vInfo is null ? 0 : 1);
        BroadCaster.OnRefreshGuildCaptainWarTime();
    }

    public static void ChangeCaptainWarReward(bool isReceipt)
    {
        CaptainWarInfo.bRewardReceipt = isReceipt;
        BroadCaster.OnRefreshGuildCaptainWarReward();
    }
}
