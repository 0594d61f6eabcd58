namespace Tarnvale.Client.Modes;

// The ranked season and the friendly record.
partial class PagePVP
{
    const int SecondsPerDay = 86400;

    /// <summary>[0] rank, [1] rating, [2] wins, [3] losses, [4] draws, [5] win rate.</summary>
    [Authored]
    Text[] txtRankRecords = [];

    [Authored]
    Text[] txtRankDesc = [];

    [Authored]
    Text txtRankLimitTime;

    [Authored]
    ButtonHelper btnRankReward;

    [Authored]
    InputField inputField;

    [Authored]
    RawImage imgFriendlyTier;

    [Authored]
    Text[] txtFriendlyTier = [];

    /// <summary>[0] ladder score, [1] wins, [2] losses, [3] draws, [4] win rate.</summary>
    [Authored]
    Text[] txtFriendlyRecords = [];

    /// <summary>The last code sent in this process, shown again at the next opening.</summary>
    static string inputCode = "";

    public void ReceiptRankReward()
    {
        _is_rank_reward_receipt = false;
        btnRankReward.DisableAndGreyScale(GreyScaleType.LikeGreen);
    }

    public void ViewRank() => VGameClient.Obj.OnGS_PVP_RANK_LIST_REQ();

    public void ViewRankReward() =>
        PageMgr.Add<PageList>()?.Set(PageList.EType.eRankPVPReward, DictPVPRankReward.Get().Values.ToList());

    /// <summary>Of all bouts, rounded to the nearest percent with halves to even; none gives 0.</summary>
    public static int WinRate(int wins, int losses, int draws)
    {
        int bouts = wins + losses + draws;
        return bouts == 0 ? 0 : (int)Math.Round(wins * 100.0 / bouts, MidpointRounding.ToEven);
    }

    /// <summary>A rate of 1.1 reads as 10, not as the float's 10.000002.</summary>
    public static string BonusPercent(float rate) =>
        ((rate - 1) * 100).ToString("G7", System.Globalization.CultureInfo.InvariantCulture);

    void _init_rank()
    {
        var info = _rank_info;
        ShowRecords(
            txtRankRecords,
            STR.Get("UI0103", _my_rank),
            STR.Get("UI0105", info.m_nRating),
            info.m_nWin,
            info.m_nLose,
            info.m_nDraw
        );
        txtRankDesc[0].Value = STR.Get("UI0115", DictStatic.pvpRankWinScore, DictStatic.pvpRankLoseScore);
        txtRankDesc[1].Value = STR.Get(
            "UI0116",
            BonusPercent(DictStatic.pvpRankBonusRate1),
            BonusPercent(DictStatic.pvpRankBonusRate2)
        );
        if (!_is_rank_reward_receipt)
            btnRankReward.DisableAndGreyScale(GreyScaleType.LikeGreen);
        StartRoutine(SeasonCountdown());
    }

    void _init_friendly()
    {
        inputField.Value = inputCode;
        if (cur_dict is { } tier)
        {
            if (UIAssets.GetTexture(CommonUI.GetPVPTierUI(tier.tier, false)) is { } texture)
                imgFriendlyTier.Texture = texture;
            txtFriendlyTier[0].Value = CommonUI.GetPVPTierUI(tier.tier, true);
            txtFriendlyTier[1].Value = StepText(tier);
        }
        var code = _code_info;
        ShowRecords(
            txtFriendlyRecords,
            null,
            STR.Get("UI0105", _normal_info.m_nTierScore),
            code.m_nWin,
            code.m_nLose,
            code.m_nDraw
        );
    }

    /// <summary>Fills the records from the rank, or from the score where there is no rank.</summary>
    static void ShowRecords(Text[] texts, string? rank, string score, int wins, int losses, int draws)
    {
        int at = 0;
        if (rank is not null)
            texts[at++].Value = rank;
        texts[at++].Value = score;
        texts[at++].Value = $"{wins}{STR.Get("UI0101")}";
        texts[at++].Value = $"{losses}{STR.Get("UI0102")}";
        texts[at++].Value = $"{draws}{STR.Get("UI0108")}";
        texts[at].Value = $"{WinRate(wins, losses, draws)}%";
    }

    /// <summary>Counts down to the season's end, then on through the next season.</summary>
    IEnumerator SeasonCountdown()
    {
        float start = Clock.SceneTime;
        int limit = _season_finish_remain_sec;
        string last = "";
        while (Clock.SceneTime - start <= limit)
        {
            int rest = (int)MathF.Ceiling(MathF.Max(0, limit - (Clock.SceneTime - start)));
            string text = STR.TIME(rest, 3, true);
            if (text != last)
                txtRankLimitTime.Value = last = text;
            yield return null;
        }
        txtRankLimitTime.Value = "";
        _season_finish_remain_sec = DictStatic.pvpRankSeasonLength * SecondsPerDay;
        btnRankReward.DisableAndGreyScale(GreyScaleType.LikeGreen);
        StartRoutine(SeasonCountdown());
    }
}
