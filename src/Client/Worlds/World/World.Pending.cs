/*
 * Declares World members in their barest form: fields with their starting values and methods that
 * do nothing when called. GetPlayTime returns 0 whatever the state of the play. No method here
 * reads or writes the fields, so their values come from their initialisers and from other code of
 * World.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
partial class World
{
    /// <summary>
    /// Static, so it keeps its last value from one World instance to the next until code sets it
    /// again.
    /// </summary>
    public static bool canStartAfterPause;

    [Authored(Optional = true)]
    public Template prefabHeroAwaken;
    public WorldConnect worldConnect;
    public UniversalWorld? connectedWorld;
    public List<short> debugUnits = [1];
    public VCreateUnit hero = new();
    /// <summary>
    /// Null while no unit is being built, which has to be checked before its uid is read.
    /// </summary>
    public VCreateUnit? loadingUnit;
    public UnitAction? snatcher;
    public float snatcherTimeOut;
    public bool snatcherEnableJackPot = true;
    public bool snatcherAbsorbGold;
    public bool snatcherKill;
    public float goldPerMonster;
    public int eventItemCnt;
    public bool stopAwakeMonster;
    public bool bossAwakening;
    /// <summary>
    /// Up from the start of the face-off until BeginDuel; a duel result that arrives meanwhile is
    /// stored instead of shown.
    /// </summary>
    public bool provocation;
    public bool lockExtraTarget;
    public int currentUIMask;
    /// <summary>
    /// Starts at -1 rather than the default 0, which would be a valid index.
    /// </summary>
    public int openedGate = -1;
    public bool movingGate;
    public Vector2 gatePos;
    public Vector2 gateDir;

    /// <summary>The unit being built has left the room: destroy it when its load ends.</summary>
    public void DiscardLoadingUnit(int uid) { }

    public void StartCheckMyUnitFreshRun() { }

    public void PlayBasicMusic() { }

    public void OnMyUnitCreated(UnitAction myUnit) { }

    public void ChangeWeapon(bool attach, long uid) { }

    public void ShowRevivePos() { }

    public void OnToggleUI(int mask) { }

    public void OnToggleTownUI() { }

    public void OnLostWpUI() { }

    public void OnRecoverWpUI() { }

    public void ShowTitleMsg(TitleMsg msg, float delay, bool useReadyBeforeStart) { }

    public void DisableOppInfo() { }

    public void OnUpdateZone(int zone, UnitAction? myUnit, float effDelay) { }

    public void ReportUnitDie(UnitAction unit) { }

    public void ReportFinish(bool success) { }

    public void FinishDisplay() { }

    public void ReportDailyMissionUpdateMonster() { }

    public void CalcMyDPS() { }

    public float GetPlayTime() => 0;

    public void OnRecvPlayResult(bool victoryUseB, VItemList? vItemList, EDunResult eResult, byte rank) { }

    public void FinishResultPVP(EDunResult eResult) { }

    public void FinishResultRaid(EDunResult eResult, VItemList? vCurItemList, byte byRank) { }

    public const short RushSnatcherId = 114;

    public const short GoldSnatcherId = 115;

    public void RegisterSolidBound(UnitAction u) { }

    public void UnregisterSolidBound(UnitAction u) { }
}
