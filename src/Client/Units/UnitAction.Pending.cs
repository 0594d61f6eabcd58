/*
 * Gathers the state of one unit that its path and the roster work on; the Dispatch methods do
 * nothing or give a fixed answer. UnitPath reads client, ai and bound to decide how to walk, while
 * UnitManager keys the unit by animator.uid, lists it by friendly and sets terminating on its way
 * out.
 */
namespace Tarnvale.Client.Units;

[Pending]
public sealed partial class UnitAction : Component
{
    /// <summary>
    /// When set, WalkTo sends the walk to the room through it; when null, the unit starts walking
    /// locally at once.
    /// </summary>
    public UniversalClient? client;

    public void ReleaseAction() { }

    public UnitAnimator animator;

    public NickTape? nickTape;

    public bool hasRunTracer => false;

    public void ClearRunTracer() { }

    public void Die() { }

    public void Revive() { }

    public void DispatchNormal(byte version, VEventBuff buff, bool tcp) { }

    public void DispatchHit(byte version, VEventBuff buff) { }

    public void DispatchBuff(byte version, VEventBuff buff) { }

    public void DispatchPadState(byte version, VEventBuff buff) { }

    public void DispatchEndRepeat(byte version, VEventBuff buff) { }

    public void DispatchEndCharge(byte version, VEventBuff buff) { }

    public void DispatchMovingAtk(byte version, VEventBuff buff) { }

    public void DispatchTargetChanged(byte version, VEventBuff buff) { }

    public void DispatchGoPoint(byte version, VEventBuff buff) { }

    public void DispatchWeaponState(byte version, VEventBuff buff) { }

    public void DispatchPlayAniEx(byte version, VEventBuff buff) { }

    public void DispatchPull(byte version, VEventBuff buff) { }

    public void PreventHitTown() { }

    public void DispatchSyncFar(VEventBuff buff) { }

    public static bool DispatchNormal_DieCheck(byte version, VEventBuff buff) => false;

    public static List<int>? DispatchHit_DieCheck(byte version, VEventBuff buff) => null;

    public UnitRendering renderer;

    /// <summary>
    /// Its radius goes into the Detour, so it decides how much room the unit needs round obstacles.
    /// </summary>
    public BoundCapsule bound;

    public UnitPath? unitPath;

    /// <summary>
    /// OnAlive reads this once to choose the team list; a later change does not move the unit to
    /// the other list.
    /// </summary>
    public bool friendly;

    /// <summary>
    /// Set by UnitManager just before it destroys the unit, and on all listed units when the
    /// manager itself is destroyed.
    /// </summary>
    public bool terminating;

    /// <summary>
    /// GoPoint stores the inverse in aiCheckWhenStop before it calls Automatic(true), so the order
    /// of those two steps matters.
    /// </summary>
    public bool ai;

    public bool isWaitAction;

    public int movingAtkStep;

    public int movingAtkShotCnt;

    public bool movingAtkReloading;

    public bool bulletsSpecialLocalOtherUnit;

    public float movingAtkRotation;

    public float maxPowerCharge;

    public float[] powerCharge = [];

    public Dictionary<AniCat, int> cat2Btn = [];

    public List<OneEvent> waitHitEvt = [];

    public bool IsInAir() => false;

    public void OnChangeAnimation(AniCat prev, AniCat now) { }

    public void OnEmotionStarted() { }

    public void OnLevelUp() { }

    public void Automatic(bool isAi) { }

    /// <summary>
    /// GoPoint calls this last, when finalPoint is set and arrived is cleared, so aiPathFinding is
    /// already true here.
    /// </summary>
    public void OnStartAIPathMove() { }

    public UnitStat stat;

    public World world;

    public Viewer viewer;

    public UnitHP? hp;

    public GuideDir? guideDir;

    public KeyPadEffect? keyPadEff;

    public bool godSection;

    public bool padShowing;

    public int uidPadEff = -1;

    public int lv;

    public Dictionary<short, int> effByMagicEff = [];

    /// <summary>
    /// Reads through the animator, which must therefore be assigned before this is asked.
    /// </summary>
    public bool isMyUnit => animator.isMyUnit;

    public void AddTimer(float timeScale, float lengthRealtime) { }
}
