namespace Tarnvale.Client.Modes;

/// <summary>
/// The guild war lobby: the last war bout by bout and the guild's record, then either the choice of two hours and the
/// application, or the opponent found, with the countdown to the war and the way into its room.
/// </summary>
public sealed partial class PageGuildCaptainWar : Page
{
    /// <summary>Seconds added to a running countdown, so that the list is asked for once the server has moved on.</summary>
    public const int CLIENT_MATCH_PENALTY_TIME = 2;

    const float RowFadeSeconds = 0.25f;
    const float RowGapSeconds = 0.05f;
    const int ShownPastWars = 5;

    /// <summary>The hours at which a war may begin.</summary>
    public static readonly List<short> TIMES = [18, 20, 22];

    readonly RowRebuild lastRows = new();
    readonly RowRebuild matchRows = new();

    [Authored]
    SceneObject objLastEmptyDesc;

    [Authored]
    SceneObject objLastResult;

    [Authored]
    GuildCWarResultElt objLastScrollElt;

    [Authored]
    Transform rtLastScroll;

    [Authored]
    Text txtLastLeague;

    [Authored]
    Text txtLastResult;

    [Authored]
    Text txtTotal;

    [Authored]
    Text txtWin;

    [Authored]
    Text txtLose;

    [Authored]
    Text txtDraw;

    [Authored]
    ButtonHelper btnReward;

    EGuildWarState eState;

    static AccountData.VCaptainWarClientInfo War => AccountData.CaptainWarInfo;

    public void Refresh()
    {
        ShowLastWar();
        ShowMatch();
    }

    public void OnReward() => VGameClient.Obj.OnGS_GUILD_WAR_REWARD_RECEIPT_REQ();

    protected override void OnCreated()
    {
        eContentType = EContentsType.eGuildWar;
        base.OnCreated();
        BroadCaster.OnRefreshGuildCaptainWar += Refresh;
        BroadCaster.OnRefreshGuildCaptainWarTime += RefreshCountdown;
        BroadCaster.OnRefreshGuildCaptainWarReward += RefreshReward;
        BroadCaster.OnRefreshGuildInfo += RefreshRights;
        objLastScrollElt.SceneObject.SetActive(false);
        objMatchScrollElt.SceneObject.SetActive(false);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        Refresh();
    }

    protected override void OnDestroyed()
    {
        BroadCaster.OnRefreshGuildCaptainWar -= Refresh;
        BroadCaster.OnRefreshGuildCaptainWarTime -= RefreshCountdown;
        BroadCaster.OnRefreshGuildCaptainWarReward -= RefreshReward;
        BroadCaster.OnRefreshGuildInfo -= RefreshRights;
        base.OnDestroyed();
    }

    void ShowLastWar()
    {
        var ours = War.vOurInfo;
        bool fought = ours.m_strLastOtherGuildName.Length > 0;
        objLastEmptyDesc.SetActive(!fought);
        objLastResult.SetActive(fought);
        // Set even before a first war, which leaves no reward to take, rather than left enabled as the template draws it.
        RefreshReward();
        if (!fought)
            return;
        txtLastLeague.Value = STR.Get("UI1013", ours.m_strLastOtherGuildName);
        int wins = ours.m_listLastUserInfo.Count(battle => battle.ourPvpResult == (byte)ELeagueWarPvpResult.eWin);
        int losses = ours.m_listLastUserInfo.Count(battle => battle.ourPvpResult == (byte)ELeagueWarPvpResult.eLose);
        txtLastResult.Value = STR.Get("UI1014", $"{wins}:{losses} {ResultWord(wins, losses)}");
        txtTotal.Value = $"{ours.m_nTotWin + ours.m_nTotLose + ours.m_nTotDraw}";
        txtWin.Value = $"{ours.m_nTotWin}";
        txtLose.Value = $"{ours.m_nTotLose}";
        txtDraw.Value = $"{ours.m_nTotDraw}";
        lastRows.Start(
            this,
            AddRows(rtLastScroll, objLastScrollElt, ours.m_listLastUserInfo, (row, battle) => row.SetPerson(battle))
        );
    }

    /// <summary>Won, lost or drawn, in its colour and in brackets.</summary>
    public static string ResultWord(int wins, int losses)
    {
        var (key, colour) =
            wins == losses ? ("UI0107", "<color='#888888'>")
            : wins > losses ? ("UI0092", "<color='#76d3dd'>")
            : ("UI0093", "<color='#ff0000'>");
        return $"{colour}({STR.Get(key)})</color>";
    }

    void RefreshReward()
    {
        if (War.bRewardReceipt)
            btnReward.DisableAndGreyScale(GreyScaleType.LikeOrange);
        else
            btnReward.EnableAndRecover();
    }

    IEnumerator AddRows<T>(
        Transform parent,
        GuildCWarResultElt template,
        IEnumerable<T> records,
        Action<GuildCWarResultElt, T> set
    )
    {
        foreach (var row in parent.SceneObject.GetComponentsInChildren<GuildCWarResultElt>())
            if (row != template)
                Destroy(row.SceneObject);
        yield return null;
        foreach (var record in records)
        {
            var row = Instantiate(template, parent);
            row.SceneObject.SetActive(true);
            set(row, record);
            UITweenAlpha.Start(row.SceneObject, 0, 1, TWParam.New(RowFadeSeconds).Curve(TWCurve.CurveLevel2));
            yield return Wait.Seconds(RowGapSeconds);
        }
    }
}
