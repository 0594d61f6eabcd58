namespace Tarnvale.Client.Story;

/// <summary>
/// Which tutorials were experienced: one bit each, in a mask of the hero or of the account. Setting a bit takes effect
/// at once and is sent to the game server. What cannot be looked up counts as experienced, so no tutorial starts.
/// </summary>
public static class TutorialPrefs
{
    static readonly TutorialType talkNpc = TutorialType.Unit.TalkNpc;
    static readonly TutorialType weaponEquip = TutorialType.Unit.WeaponEquip;
    static readonly TutorialType normalDunClear = TutorialType.Unit.NormalDunClear;

    /// <summary>Whether the quick story bar may show.</summary>
    public static bool ShowStory => IsExperienced(talkNpc);

    /// <summary>Whether the quick guide bar may show.</summary>
    public static bool ShowGuide => IsExperienced(weaponEquip);

    /// <summary>Whether a normal dungeon's result page may leave for town.</summary>
    public static bool QuitDungeon => IsExperienced(normalDunClear);

    public static bool IsExperienced(TutorialType? type) =>
        type switch
        {
            { IsUnitType: true } => IsExperienced_Unit(type, AccountData.currentUnitID),
            { IsAccountType: true } => IsExperienced_Account(type),
            _ => true,
        };

    /// <param name="unitId">A hero's id, or -1 for the current hero.</param>
    public static bool IsExperienced_Unit(TutorialType.Unit type, short unitId) =>
        !HasAccount("read", type) || FindHero(unitId) is not { } hero || (hero.m_unTutoUnit & Bit((int)type)) != 0;

    public static bool IsExperiencedUnit(TutorialType.Unit t, short unitid) => IsExperienced_Unit(t, unitid);

    public static bool IsExperienced_Account(TutorialType.Account type) =>
        !HasAccount("read", type) || (AccountData.TutoAccount & Bit((int)type)) != 0;

    public static void Experienced(TutorialType? type)
    {
        if (type is { IsUnitType: true })
            Experienced_Unit(type, AccountData.currentUnitID);
        else if (type is { IsAccountType: true })
            Experienced_Account(type);
    }

    /// <param name="unitId">A hero's id, or -1 for the current hero.</param>
    public static void Experienced_Unit(TutorialType.Unit type, short unitId)
    {
        if (!HasAccount("write", type) || FindHero(unitId) is not { } hero)
            return;
        hero.m_unTutoUnit |= Bit((int)type);
        VGameClient.Obj.OnGS_TUTO_UNIT_UPDATE_REQ((long)hero.m_unTutoUnit, hero.idUnit);
    }

    public static void ExperiencedUnit(TutorialType type, short unitid) => Experienced_Unit(type, unitid);

    public static void Experienced_Account(TutorialType.Account type)
    {
        if (!HasAccount("write", type))
            return;
        AccountData.TutoAccount |= Bit((int)type);
        VGameClient.Obj.OnGS_TUTO_ACCOUNT_UPDATE_REQ((long)AccountData.TutoAccount);
    }

    /// <summary>Starts the prologue if the hero has not seen it, and tells whether it did.</summary>
    public static bool CheckPrologue(VUnitInfo selectedUnitInfo)
    {
        if (IsExperienced_Unit(TutorialType.Unit.Prologue, selectedUnitInfo.idUnit))
            return false;
        Experienced_Unit(TutorialType.Unit.Prologue, selectedUnitInfo.idUnit);
        GamePlayInfo.SetupForPrologue();
        PlayAs(selectedUnitInfo);
        return true;
    }

    /// <summary>
    /// Starts the tutorial dungeon if the hero has not finished it, and tells whether it did. Only finishing sets the
    /// bit, so a hero who leaves early plays it again.
    /// </summary>
    public static bool CheckTutorialGrave(VUnitInfo selectedUnitInfo)
    {
        if (IsExperienced_Unit(TutorialType.Unit.TutorialGrave, selectedUnitInfo.idUnit))
            return false;
        GamePlayInfo.SetupForTutorialGrave();
        PlayAs(selectedUnitInfo);
        return true;
    }

    static void PlayAs(VUnitInfo hero)
    {
        AccountData.CurrentUnit = hero;
        SceneChanger.LoadBattleScene();
    }

    static ulong Bit(int tutorial) => 1UL << tutorial;

    static bool HasAccount<T>(string access, T tutorial)
        where T : Enum
    {
        bool loggedIn = AccountData.AccountUID != -1;
        if (!loggedIn)
            Log.Error($"Can not {access} TutorialPrefs({tutorial})");
        return loggedIn;
    }

    static VUnitInfo? FindHero(short unitId)
    {
        short id = unitId == -1 ? AccountData.currentUnitID : unitId;
        if (!AccountData.hasUnits.TryGetValue(id, out var hero))
            Log.Error($"Can not found Unit({id}) TutorialPrefs");
        return hero;
    }
}
