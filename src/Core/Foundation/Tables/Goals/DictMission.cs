/*
 * Indexes the story missions by id and by the NPCs that start and finish them, and picks those
 * open to a hero. Register files each row in all three indexes. The list getters choose their
 * candidates from one index and pass them through Enabled, which applies CheckEnable to each. The
 * caller supplies the hero's level and finished missions, as no progress is kept here.
 */
namespace Tarnvale.Core.Foundation;

/// <summary>A story mission, handed out and taken in by town NPCs.</summary>
public sealed class DictMission(TableRow row) : Dict
{
    /// <summary>Whether a mission belongs to the story or comes back every day.</summary>
    public enum Attr
    {
        Story = 1,
        Daily = 2,
    }

    /// <summary>The action that a mission counts.</summary>
    public enum ActType
    {
        None = 0,
        TalkNpc = 1,
        NormalDunClear_ID = 2,
        EliteDunClear_ID = 3,
        MissionComplete = 4,
        NormalDunClear = 5,
        EliteDunClear = 6,
        WeeklyDunClear = 7,
        GoldDunClear = 8,
        TowerClear = 9,
        PartyDunClear = 10,
        PVPPlay = 11,
        RaidClear = 12,
        WorldBossClear = 13,
        WeaponGet = 14,
        ArmorGet = 15,
        AccessoryGet = 16,
        SoulStoneGet = 17,
        GoldGet = 18,
        GoldUse = 19,
        CubicUse = 20,
        EquipLevelUpUse = 21,
        StoneLevelUpUse = 22,
        UnitSkillLevelUp = 23,
        MonsterKill = 24,
        EliteMonKill = 25,
        NormalBossEnter_ID = 26,
        FriendPointGet = 27,
        HelloToGuild = 28,
        EmotionUse = 29,
        LoginCount = 30,
        StoryPVPPlay = 31,
    }

    public const int MAX_REWARD = 3;

    static readonly OrderedDictionary<short, DictMission> dic = Index<short, DictMission>();
    static readonly OrderedDictionary<short, List<DictMission>> keyNpcStart = Index<short, List<DictMission>>();
    static readonly OrderedDictionary<short, List<DictMission>> keyNpcFinish = Index<short, List<DictMission>>();

    public readonly short id = row.Int16("ID");
    /// <summary>
    /// A value below 1 means that no earlier mission is required.
    /// </summary>
    public readonly short previd = row.Int16("PrevID");
    public readonly short nextid = row.Int16("Next");
    public readonly short autoNext = row.Int16("AutoNext");
    public readonly int attr = row.Int32("Attr");
    public readonly short reqlevel = row.Int16("ReqLevel");
    public readonly stringLoc name = row.Loc("Name");
    public readonly int actType = row.Int32("ActType");
    public readonly stringLoc desc = row.Loc("Desc");
    public readonly short targetID = row.Int16("TargetID");
    public readonly int goal = row.Int32("Goal");
    public readonly short startNpc = row.Int16("StartNpcID");
    public readonly short finishNpc = row.Int16("FinishNpcID");
    public readonly int rewardExp = row.Int32("RewardExp");
    public readonly int rewardGold = row.Int32("RewardGold");
    public readonly List<VItemInfo> rewardList = row.Items(MAX_REWARD, "Type", "ID", "Amount");

    public static DictMission? Get(short id) => dic.GetValueOrDefault(id);

    /// <summary>
    /// The live index itself, shared with all callers; GetAllMissions copies the ids instead.
    /// </summary>
    public static OrderedDictionary<short, DictMission> GetAll() => dic;

    public static List<short> GetAllMissions() => [.. dic.Keys];

    /// <summary>
    /// An NPC without missions gives an empty list. The missions in rewarded count as finished:
    /// they are left out themselves and open their successors.
    /// </summary>
    public static List<DictMission> GetNpcStartList(short npcId, short level, ICollection<short> rewarded) =>
        Enabled(keyNpcStart.GetValueOrDefault(npcId) ?? [], level, rewarded);

    /// <summary>
    /// Uses the same test as the start list, so it tells which missions could be open at this NPC,
    /// not which ones the hero has accepted or fulfilled.
    /// </summary>
    public static List<DictMission> GetNpcFinishList(short npcId, short level, ICollection<short> rewarded) =>
        Enabled(keyNpcFinish.GetValueOrDefault(npcId) ?? [], level, rewarded);

    /// <summary>
    /// Scans every mission, whichever NPC hands it out.
    /// </summary>
    public static List<DictMission> GetEnableMissions(short level, ICollection<short> completed) =>
        Enabled(dic.Values, level, completed);

    /// <summary>Whether a hero of that level, with those missions behind them, may start this one.</summary>
    public bool CheckEnable(short level, ICollection<short> completed) =>
        level >= reqlevel && !completed.Contains(id) && (previd < 1 || completed.Contains(previd));

    /// <summary>
    /// Compares ids, not references. The null-conditional reads make two nulls equal and a null
    /// unequal to any mission, without throwing.
    /// </summary>
    public static bool operator ==(DictMission? a, DictMission? b) => a?.id == b?.id;

    public static bool operator !=(DictMission? a, DictMission? b) => a?.id != b?.id;

    public override bool Equals(object? obj) => obj is DictMission other && other.id == id;

    /// <summary>
    /// Must rest on the id alone, as Equals does, or equal missions could land in different hash
    /// buckets.
    /// </summary>
    public override int GetHashCode() => id.GetHashCode();

    /// <summary>
    /// For a mission 12 with previd 11 and reqlevel 10, a hero of level 10 who has finished 11 gets
    /// it; one who has finished neither, or both, does not.
    /// </summary>
    static List<DictMission> Enabled(IEnumerable<DictMission> missions, short level, ICollection<short> completed) =>
        [.. missions.Where(mission => mission.CheckEnable(level, completed))];

    internal override void Register()
    {
        // Comes first, so a repeated id throws before the row reaches the NPC lists.
        dic.AddUnique(id, this);
        // Many missions may share an NPC, so these indexes hold lists, in row order.
        keyNpcStart.GetOrAdd(startNpc).Add(this);
        keyNpcFinish.GetOrAdd(finishNpc).Add(this);
    }
}
