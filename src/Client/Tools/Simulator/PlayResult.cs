using System.Globalization;

namespace TarvSimulator;

/// <summary>What one simulated play gave, and how it left the character and the clock.</summary>
public sealed partial class PlayResult(PlayResult.Reward r, SimulateUnit simUnit)
{
    public enum Type
    {
        None = 0,
        KeyReover = 1,
        DunNormal = 2,
        Mission = 3,
        DailyMission = 4,
        Attendance = 5,
    }

    public readonly Reward reward = r;

    /// <summary>Keys in hand after the play.</summary>
    public readonly int keyRemain = simUnit.keyRemain;

    public readonly bool isLevelup = r.bef_level != simUnit.unitlevel;
    public readonly bool isDayChange = r.bef_day != simUnit.day;

    public Type type => reward.type;
    public short id => reward.id;
    public short reqLevel => reward.reqLevel;
    public string title => reward.title;
    public int durSec => reward.durSec;
    public int exp => reward.exp;
    public int gold => reward.gold;
    public List<VItemInfo> rewards => reward.rewards;

    /// <summary>Experience after the play, where the level held before it ends, and what is still missing.</summary>
    public string ExpLog
    {
        get
        {
            int after = reward.bef_exp + reward.exp;
            int levelEnd = DictUnitLevel.CalcExp2Lv(reward.bef_exp).exp;
            return string.Format(CultureInfo.InvariantCulture, "{0}/{1}, {2}", after, levelEnd, levelEnd - after);
        }
    }
}
