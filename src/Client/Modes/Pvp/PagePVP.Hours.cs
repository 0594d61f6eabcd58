namespace Tarnvale.Client.Modes;

// Opening hours: the ladder and the ranked mode count down to their opening, and an open ranked mode closes the ladder.
partial class PagePVP
{
    const int Ladder = 0;
    const int Ranked = 1;

    /// <summary>Opening hours of the ladder [0] and of the ranked mode [1].</summary>
    [Authored]
    Text[] txtTimeLimit = [];

    [Authored]
    TimeExpress[] timeExpress = [];

    /// <summary>The start buttons that opening hours enable: [0] ladder, [1] ranked.</summary>
    [Authored]
    ButtonHelper[] btnHelperMachings = [];

    static Material materialGrey => GreyMaterials.Of(GreyScaleType.GreyScale);

    /// <summary>The ranked mode was still closed when the lobby opened, so its opening is seen here.</summary>
    bool rankedOpensOnScreen;

    readonly Dictionary<Graphic, Material?> ownMaterials = [];

    /// <summary>From the ranked mode's opening to the ladder's next, in seconds.</summary>
    public static int LadderClosedSpan => OpeningHours.LadderClosedSeconds;

    /// <summary>An hour as the lobby writes it: 18 is 18.00, and 26 stays 26.00.</summary>
    public static string Hour(int hour) => hour.ToString("00.00", System.Globalization.CultureInfo.InvariantCulture);

    void _init_time_limit()
    {
        int ladderStart = DictStatic.pvpNormalStartTime;
        int rankStart = DictStatic.pvpRankStartTime;
        txtTimeLimit[Ladder].Value = STR.Get("UI0159", Hour(ladderStart), Hour(rankStart));
        CountToOpening(Ladder, _normal_info.m_nPVPStartRemainSec);
        txtTimeLimit[Ranked].Value = STR.Get(
            "UI0159",
            Hour(rankStart),
            Hour((byte)(rankStart + DictStatic.pvpRankDuringHour))
        );
        rankedOpensOnScreen = _rank_info.m_nPVPStartRemainSec > 0;
        CountToOpening(Ranked, _rank_info.m_nPVPStartRemainSec);
    }

    /// <summary>
    /// Counts from the records' arrival, which a long load or a stalled window may have kept from the lobby's first frame.
    /// </summary>
    void CountToOpening(int idx, int seconds)
    {
        timeExpress[idx].RemainTime(seconds - (Clock.RealTime - infoAt));
        timeExpress[idx].onZero = () => _time_end_open(idx);
        OnEnableMode(idx, false);
    }

    void _time_end_open(int idx)
    {
        timeExpress[idx].text.Value = STR.Get("UI0122");
        btnHelperMachings[idx].EnableAndRecover();
        OnEnableMode(idx, true);
        if (idx == Ranked)
            CloseLadder();
    }

    /// <summary>
    /// The ranked mode's hours close the ladder. The server's own count to the ladder's opening stands when it gave
    /// one; the whole span is counted only when the ranked mode opened while the lobby was showing.
    /// </summary>
    void CloseLadder()
    {
        btnHelperMachings[Ladder].DisableAndGreyScale(GreyScaleType.LikeGreen);
        OnEnableMode(Ladder, false);
        if (!rankedOpensOnScreen && _normal_info.m_nPVPStartRemainSec > 0)
            return;
        _normal_info.m_nPVPStartRemainSec = LadderClosedSpan;
        timeExpress[Ladder].RemainTime(LadderClosedSpan);
        timeExpress[Ladder].onZero = () => _time_end_open(Ladder);
    }

    /// <summary>Greys a mode card, or gives it back its own materials; red dots keep their colour.</summary>
    void OnEnableMode(int mode, bool enable)
    {
        if (mode >= rtModes.Length)
            return;
        foreach (var obj in rtModes[mode].SceneObject.Subtree())
        {
            if (obj.GetComponentInParent<MiniAlarm>() is not null)
                continue;
            foreach (var graphic in obj.GetComponents<Graphic>())
            {
                ownMaterials.TryAdd(graphic, graphic.Material);
                graphic.Material = enable ? ownMaterials[graphic] : materialGrey;
            }
        }
    }
}
