namespace TarvSimulator;

public sealed partial class PlayResult
{
    /// <summary>The gains of one play: a dungeon run, a mission or a day's attendance.</summary>
    public sealed class Reward
    {
        public Type type;
        public short id;
        public string title = "";
        public short reqLevel;
        public int exp;
        public int gold;

        /// <summary>For dungeons and missions, the table's own list: never changed.</summary>
        public List<VItemInfo> rewards = [];

        public int durSec;
        public short bef_level;
        public int bef_exp;
        public int bef_day;
        public bool isBonus;

        /// <summary>A daily mission's number within its day, from 1.</summary>
        public byte dailyCount;

        public Reward(DictDungeon d, int bef_exp, int bef_day, bool isBonus)
            : this(Type.DunNormal, d.id, d.dungeonName, bef_exp, bef_day)
        {
            (reqLevel, exp, gold, rewards) = (d.requireLevel, d.dropExp, d.dropGold, d.rewardInfo);
            durSec = SimulateUnit.PLAY_SECOND_DUNGEON;
            this.isBonus = isBonus;
        }

        public Reward(DictMission m, int bef_exp, int bef_day)
            : this(Type.Mission, m.id, m.name, bef_exp, bef_day)
        {
            (reqLevel, exp, gold, rewards) = (m.reqlevel, m.rewardExp, m.rewardGold, m.rewardList);
            durSec = SimulateUnit.PLAY_SECOND_MISSION;
        }

        /// <summary>A daily mission pays by the level that the character had before it, not by the mission.</summary>
        public Reward(DictMissionDaily dm, int bef_exp, int bef_day, byte dailyCount)
            : this(Type.DailyMission, dm.id, dm.name, bef_exp, bef_day)
        {
            var level = DictUnitLevel.CalcExp2Lv(bef_exp);
            (exp, gold, rewards) = (level.missionDailyRewardExp, level.missionDailyRewardGold, dm.rewardList);
            durSec = SimulateUnit.PLAY_SECOND_MISSION_DAILY;
            this.dailyCount = dailyCount;
        }

        /// <summary>A missing record gives nothing.</summary>
        public Reward(DictAttendance? dictAttend)
        {
            type = Type.Attendance;
            if (dictAttend is not null)
                (id, title, rewards) = (dictAttend.date, dictAttend.name, [dictAttend.rewardInfo]);
        }

        Reward(Type type, short id, string title, int bef_exp, int bef_day)
        {
            (this.type, this.id, this.title) = (type, id, title);
            (this.bef_exp, this.bef_day) = (bef_exp, bef_day);
            bef_level = DictUnitLevel.CalcExp2Lv(bef_exp).lv;
        }
    }
}
