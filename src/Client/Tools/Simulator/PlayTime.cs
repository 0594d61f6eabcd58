namespace TarvSimulator;

/// <summary>The simulated play clock: days, the hours played in each, and the dungeon keys that time brings back.</summary>
public sealed class PlayTime
{
    public const int DAY_CHANGE_TICKET_REFILL = 30;
    public const int ALL_DAY_SECOND = 86400;
    public const int HOUR_SECOND = 3600;

    /// <summary>Hours played a day; 0 plays the whole day.</summary>
    public int dailyPlayHour;

    /// <summary>Since the start, with the hours skipped between play days.</summary>
    public int m_playSec;

    public int m_playSecDaily;
    public int m_keyCount = DAY_CHANGE_TICKET_REFILL;

    /// <summary>Gathered towards the next key.</summary>
    public int m_keyRecovSec;

    public int DAY_SECOND => dailyPlayHour != 0 ? dailyPlayHour * HOUR_SECOND : ALL_DAY_SECOND;

    public int day => m_playSec / ALL_DAY_SECOND + 1;

    public int playSec => m_playSec;

    /// <summary>The seconds played, without the hours skipped between play days that <see cref="m_playSec"/> holds.</summary>
    public int playedSec => m_playSec - (day - 1) * (ALL_DAY_SECOND - DAY_SECOND);

    public int keyRemain => m_keyCount;

    static int RecoveryPeriod => TicketRecovery.DungeonSeconds;

    public void SetPlayHour(int hours) => dailyPlayHour = hours;

    public void Add(int addSec)
    {
        m_playSec += addSec;
        m_playSecDaily += addSec;
        m_keyRecovSec += addSec;
        EndPlayDay();
        RecoverKeys();
        if (m_keyCount >= DictStatic.dungeonTicketMax)
            m_keyRecovSec = 0;
    }

    /// <summary>Spends a key, waiting for the next one when none is left.</summary>
    public void UseKey()
    {
        if (m_keyCount < 1)
        {
            if (m_keyRecovSec >= RecoveryPeriod)
                Log.Error("something wrong!!!!");
            Add(RecoveryPeriod - m_keyRecovSec);
        }
        m_keyCount--;
    }

    void EndPlayDay()
    {
        if (m_playSecDaily <= DAY_SECOND)
            return;
        m_playSecDaily -= DAY_SECOND;
        if (dailyPlayHour == 0)
            return;
        m_playSec += ALL_DAY_SECOND - dailyPlayHour * HOUR_SECOND;
        if (dailyPlayHour > 0)
            (m_keyCount, m_keyRecovSec) = (DAY_CHANGE_TICKET_REFILL, 0);
    }

    /// <summary>
    /// A key for every whole period, not one a call: a daily mission's step is longer than a period, so one a call
    /// would leave a period banked, and the next key spent with none left would wind the clock back by the surplus.
    /// </summary>
    void RecoverKeys()
    {
        int period = RecoveryPeriod;
        if (period <= 0)
            return;
        while (m_keyRecovSec >= period)
        {
            m_keyRecovSec -= period;
            if (m_keyCount < DictStatic.dungeonTicketMax)
                m_keyCount++;
        }
    }
}
