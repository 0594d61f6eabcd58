namespace Tarnvale.Client.Session;

/// <summary>While a town is shown, asks for the half-hourly data update and for the new day's data.</summary>
public sealed class DynamicUpdate : Component
{
    /// <summary>How long the answers may take to restart the day's countdown before the request is repeated.</summary>
    public const float RetrySeconds = 30;

    float nextDayRetryTime;

    protected override void OnFixedStep()
    {
        if (RemainTime.Check(RemainTime.EType.eRpeat_DataUpdate))
        {
            VGameClient.Obj.OnGS_DATA_UPDATE_REQ();
            Log.Info(STR.GREEN("Send Dynamic Update"));
        }

        if (RemainTime.Get(RemainTime.EType.eInitDataUpdate) >= 1)
            nextDayRetryTime = 0;
        else if (Clock.RealTime >= nextDayRetryTime)
            RequestNextDay();
    }

    void RequestNextDay()
    {
        nextDayRetryTime = Clock.RealTime + RetrySeconds;
        VGameClient.Obj.OnGS_NEXT_DAY_INIT_DATA_UPDATE_REQ();
        Log.Info(STR.GREEN("Send OneDay Update"));
    }
}
