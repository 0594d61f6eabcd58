/*
 * Each Play keeps one order: build the Reward from the experience and day before the play, advance
 * the clock, bank the gains and progress, then let PlayResult compare the new state with the
 * Reward to detect a level-up or day change.
 */
namespace TarvSimulator;

// Playing one thing once.
public sealed partial class SimulateUnit
{
    public PlayResult Play(DictDungeon d)
    {
        var reward = new PlayResult.Reward(d, exp, day, isBonus: false);
        // Waiting for a key can move the clock into the next day, so the Reward must already hold
        // the old one.
        m_playTime.UseKey();
        m_playTime.Add(PLAY_SECOND_DUNGEON);
        m_playDungeon++;
        m_vInven.Insert(reward);
        m_dunClearList.Add(reward.id);
        m_dungeonGold += reward.gold;
        return new PlayResult(reward, this);
    }

    public PlayResult Play(DictMission m)
    {
        var reward = new PlayResult.Reward(m, exp, day);
        m_playTime.Add(PLAY_SECOND_MISSION);
        m_vInven.Insert(reward);
        m_completeMission.Add(m.id);
        m_missionGold += reward.gold;
        return new PlayResult(reward, this);
    }

    /// <summary>Its gold counts towards neither the dungeons' share nor the missions'.</summary>
    public PlayResult Play(DictMissionDaily dm)
    {
        var reward = new PlayResult.Reward(dm, exp, day, (byte)(m_completeDaily.Count + 1));
        m_playTime.Add(PLAY_SECOND_MISSION_DAILY);
        m_vInven.Insert(reward);
        m_completeDaily.Add(dm.id);
        return new PlayResult(reward, this);
    }
}
