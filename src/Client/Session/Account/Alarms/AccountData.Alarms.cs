/*
 * Decides which red dots are on, remembers it in dicAlarm and switches the badges through
 * MiniAlarm. The Refresh methods lead through CheckAlarm to EvaluateAlarm, and SetAlarm then
 * records the result. Flags that arrive as a dictionary skip the evaluation and go from
 * SetAlarmDataUpdate straight to SetAlarm. The stored state and the visible badge can differ,
 * because MayShowBadge limits only the badge.
 */
namespace Tarnvale.Client.Session;

// The state of each red dot. It comes from a rule over the account, or mirrors a flag that the server keeps.
partial class AccountData
{
    /// <summary>
    /// A kind without an entry counts as off.
    /// </summary>
    public readonly Dictionary<AlarmType, bool> dicAlarm = [];

    public static bool GetAlarm(AlarmType type) => single.dicAlarm.GetValueOrDefault(type);

    public static bool GetAlarm(byte type) => GetAlarm((AlarmType)type);

    public static void SetAlarm(AlarmType type, bool isOn)
    {
        single.dicAlarm[type] = isOn;
        // The flag in the account record must follow, since EvaluateAlarm reads it for kinds
        // without a rule. Otherwise the next check would bring the old state back.
        if (AlarmKinds.TryGetServerFlag(type, out var flag))
            SetAccountAlarm(flag, isOn);
        if (isOn && MayShowBadge(type))
            MiniAlarm.On(type);
        else
            MiniAlarm.Off(type);
    }

    public static void SetAlarm(byte type, bool isOn) => SetAlarm((AlarmType)type, isOn);

    public static bool GetAccountAlarm(EAlarmType kind) => GetAccountAlarm((byte)kind);

    public static bool GetAccountAlarm(byte kind) => AccountInfo.m_dictAlarmInfo.GetValueOrDefault(kind);

    public static void SetAccountAlarm(EAlarmType kind, bool isOn) => SetAccountAlarm((byte)kind, isOn);

    /// <summary>
    /// Writes the flag alone; dicAlarm and the badge follow when the kind is next checked or set.
    /// </summary>
    public static void SetAccountAlarm(byte kind, bool isOn) => AccountInfo.m_dictAlarmInfo[kind] = isOn;

    public static void SetAlarmDataUpdate(Dictionary<byte, bool> dictAlarmInfo)
    {
        // Only flags present in the dictionary are applied, and those that belong to no alarm kind
        // are skipped.
        foreach (var (flag, isOn) in dictAlarmInfo)
            if (AlarmKinds.TryGetByServerFlag((EAlarmType)flag, out var type))
                SetAlarm(type, isOn);
    }

    /// <summary>Evaluates one kind again, stores the result and returns it.</summary>
    public static bool CheckAlarm(AlarmType type)
    {
        // None and Max are bounds and not kinds. The byte overload can pass values outside them,
        // which give false and store nothing.
        if (type is <= AlarmType.None or >= AlarmType.Max)
            return false;
        bool isOn = EvaluateAlarm(type);
        SetAlarm(type, isOn);
        return isOn;
    }

    public static bool CheckAlarm(byte type) => CheckAlarm((AlarmType)type);

    public static void AllRefreshAlarm()
    {
        // In the battle scene nothing is evaluated, so the states stay as they were until a later
        // call.
        if (!ThisApp.runInBattleScene)
            CheckAlarmRange(AlarmType.None + 1, AlarmType.Max - 1);
    }

    public static void RefreshLaboratoryAlarm() =>
        CheckAlarmRange(AlarmType.EquipmentCompose, AlarmType.SoulStonePromote);

    public static void RefreshSkillAlarm() =>
        CheckAlarmRange(AlarmType.ActiveSkillUpgrade, AlarmType.PassiveSkillUpgrade);

    public static void RefreshMissionAlarm() =>
        CheckAlarmRange(AlarmType.MissionDailyReward, AlarmType.MissionDailyReward_Monthly);

    public static void RefreshShopAlarm() => CheckAlarm(AlarmType.Shop);

    public static void RefreshPVPAlarm() => CheckAlarmRange(AlarmType.NormalPVPReward, AlarmType.RankPVPReward);

    public static void RefreshSurvivalAlarm() => CheckAlarmRange(AlarmType.SurvivalOpen, AlarmType.SurvivalReward);

    public static void RefreshRurivUdereAlarm() => CheckAlarm(AlarmType.RurivUdereReward);

    public static void RefreshAttendAlarm() => CheckAlarm(AlarmType.AttendReward);

    public static void RefreshFriendAlarm()
    {
        CheckAlarm(AlarmType.FriendGift);
        CheckAlarm(AlarmType.FriendRequest);
    }

    public static void RefreshAchievementAlarm() => CheckAlarm(AlarmType.AchievementReward);

    public static void RefreshMailAlarm() => CheckAlarm(AlarmType.Mail);

    public static void RefreshWorldBossAlarm() => CheckAlarm(AlarmType.WorldBossReward);

    public static EContentsType GetTransContents(AlarmType type) => AlarmKinds.Gates(type).Content;

    /// <summary>
    /// A kind without an option passes. A preference that was never saved reads as 1, so badges are
    /// on until the option is stored as 0.
    /// </summary>
    static bool _GetTransUserOptionAlarm(AlarmType type) =>
        AlarmKinds.Gates(type).Option is not { } option || Preferences.GetInt(Option.KEY(option), 1) != 0;

    /// <summary>
    /// Town, level and option must all agree. With a requireLevel of 10, level 9 hides the badge
    /// and level 10 lets it show; content without a table entry sets no level limit.
    /// </summary>
    static bool MayShowBadge(AlarmType type) =>
        GamePlayInfo.worldType == WorldType.Town
        && (DictContents.Get((short)GetTransContents(type)) is not { } content || currentUnitLv >= content.requireLevel)
        && _GetTransUserOptionAlarm(type);

    /// <summary>
    /// Both ends are included, and the kinds between them follow the numeric order of AlarmType.
    /// Moving or adding a kind in that enum therefore changes what the callers refresh.
    /// </summary>
    static void CheckAlarmRange(AlarmType first, AlarmType last)
    {
        for (var type = first; type <= last; type++)
            CheckAlarm(type);
    }

    /// <summary>
    /// A kind with neither a rule nor a server flag returns its stored state, so checking it keeps
    /// the state but decides anew whether the badge may show.
    /// </summary>
    static bool EvaluateAlarm(AlarmType type) =>
        type switch
        {
            AlarmType.EquipmentCompose => _CheckEquipCompose(),
            AlarmType.EquipmentPromote => _CheckEquipPromote(),
            AlarmType.BroachCompose => _CheckBroachCompose(),
            AlarmType.BroachPromote => _CheckBroachPromote(),
            AlarmType.SoulStoneCompose => _CheckSoulStoneCompose(),
            AlarmType.SoulStonePromote => _CheckSoulStonePromote(),
            AlarmType.ActiveSkillUpgrade => _CheckActiveSkillUpgrade(),
            AlarmType.PassiveSkillUpgrade => _CheckPassiveSkillUpgrade(),
            AlarmType.MissionDailyReward => _ExistDailyMissionComplete(),
            AlarmType.MissionDailyReward_Daily => _CheckDailyMissionCountByDaily(),
            AlarmType.MissionDailyReward_Weekly => _CheckDailyMissionCountByWeekly(),
            AlarmType.MissionDailyReward_Monthly => _CheckDailyMissionCountByMonthly(),
            AlarmType.SurvivalReward => _CheckSurvivalReward(),
            AlarmType.AchievementReward => _ExistAchieveComplete(),
            AlarmType.BetterEquipExist => BestEquip.ExistBetterEquip(),
            AlarmType.DailyPackage0Reward => _CheckDailyPackageReward(ChargeId.DailyPackage0),
            AlarmType.DailyPackage1Reward => _CheckDailyPackageReward(ChargeId.DailyPackage1),
            AlarmType.DailyPackage2Reward => _CheckDailyPackageReward(ChargeId.DailyPackage2),
            _ => AlarmKinds.TryGetServerFlag(type, out var flag) ? GetAccountAlarm(flag) : GetAlarm(type),
        };
}
