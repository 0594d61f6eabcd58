namespace Tarnvale.Client.Modes;

// The season: rank, scores, the time left, the ranking and the season's reward.
partial class PageRurivUdere
{
    const int SecondsPerDay = 86400;

    [Authored]
    Text txtMyRank,
        txtSeasonTime;

    /// <summary>Rank, best score, accrued score and best floor.</summary>
    [Authored]
    Text[] seasonTexts = [];

    [Authored]
    ButtonHelper btnSeasonReward;

    Routine? seasonCountdown;

    /// <summary>A floor passed or skipped may be the highest yet, which the season panel shows at once.</summary>
    void RaiseBestFloor(short floor)
    {
        Record.m_sBestFloor = Math.Max(Record.m_sBestFloor, floor);
        _RefreshSeasonInfo();
    }

    void _RefreshSeasonInfo()
    {
        var record = Record;
        txtMyRank.Value = STR.Get("UI0103", record.m_nMyRank);
        string[] values =
        [
            STR.Get("UI0103", record.m_nMyRank),
            STR.Get("UI0188", record.m_nBestScore),
            STR.Get("UI0188", record.m_nAccrueScore),
            STR.Get("UI0189", record.m_sBestFloor),
        ];
        for (int i = 0; i < Math.Min(values.Length, seasonTexts.Length); i++)
            seasonTexts[i].Value = values[i];
        StartSeasonCountdown();
        if (record.m_bSeasonReward)
            btnSeasonReward.EnableAndRecover();
        else
            DisableSeasonReward();
    }

    public void DisableSeasonReward() => btnSeasonReward.DisableAndGreyScale(GreyScaleType.LikeOrange);

    public void OnSeasonRank() => VGameClient.Obj.OnGS_TOWER_RANK_GET_REQ();

    public void OnSeasonReward() => VGameClient.Obj.OnGS_TOWER_SEASON_REWARD_REQ();

    void StartSeasonCountdown()
    {
        StopRoutine(seasonCountdown);
        seasonCountdown = StartRoutine(SeasonCountdown());
    }

    /// <summary>At the season's end a full season starts again on screen, without asking the server.</summary>
    IEnumerator SeasonCountdown()
    {
        yield return LobbyCountdown.Run(
            txtSeasonTime,
            () => Clock.SceneTime,
            Clock.SceneTime,
            Record.m_nSeasonRemainSec,
            seconds => STR.Get("UI0357", STR.TIME(seconds, 3, true))
        );
        txtSeasonTime.Value = "";
        Record.m_nSeasonRemainSec = DictTowerStatic.seasonDay * SecondsPerDay;
        StartSeasonCountdown();
    }
}
