using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// Coming to life, dying, falling off the arena and reviving.
public sealed partial class UniversalUnit
{
    private const float FallDeathHeight = -12;

    /// <summary>A unit revived over a gap falls this long into its Revive animation.</summary>
    private const float ReviveHoverTime = 0.1f;

    /// <summary>Load-test robots, known by this start of their names, revive on a safe cube wherever they ask to.</summary>
    private const string RobotPrefix = "R<";

    public bool die;
    public bool isFalling;

    /// <summary>The unit entered dead, as a survival hero does, and has not come to life yet.</summary>
    public bool WaitsToLand { get; private set; }

    /// <summary>The survival contents' tally.</summary>
    public int kill,
        survivalPoint;

    /// <summary>This life's survival points have gone to the others.</summary>
    public bool giveSurvivalPoint;

    /// <summary>The uid of the last attacker, until the unit is back on its feet; else -1.</summary>
    private int unitToHitMe = -1;
    private float fallHeight;
    private float suicideTime;
    private double accPlayTime;

    /// <summary>When the current life began; -1 after a death.</summary>
    private double timeAtAlive;

    /// <summary>The seconds that the unit has been alive, over all its lives.</summary>
    public float playTimeSec => (float)(timeAtAlive < 0 ? accPlayTime : accPlayTime + Now - timeAtAlive);

    /// <summary>Marks the unit dead. It leaves the living lists only when its last animation ends.</summary>
    public void Die()
    {
        if (die)
            return;
        die = true;
        godSection = true;
        accPlayTime = playTimeSec;
        timeAtAlive = -1;
        room.UnregisterSolidBound(this);
        room.OnUnitDied(this);
    }

    public void Fall()
    {
        if (isFalling)
            return;
        isFalling = true;
        actions.Insert(0, steps.Falling);
        watchChunk |= CHUNK_FALL;
    }

    /// <param name="zone">The zone of <paramref name="pos"/>, or -1 to stay in place.</param>
    public void Revive(int zone, Vector3 pos, float pitch)
    {
        MoveToRevivePoint(zone, pos);
        rotationAngle = pitch;
        ForgetLastLife();

        room.buffMgr.OnRevive(buffStat);
        if (room.contents != UniversalContents.GuildWar)
            hp = buffStat.finalMaxHP;
        _ResetDireSurge();

        EnterLivingLists();
        room.OnUnitRevived(this);
        Play(AniCat.Revive);
        watchChunk = 0;
        if (isHero)
            timeGod = Now + HERO_REVIVE_GOD_TIME;
    }

    internal void OnRemoved()
    {
        expired = true;
        room.UnregisterSolidBound(this);
        room.buffMgr.OnDestroy(buffStat);
    }

    private void StartLife(bool alive)
    {
        timeAtAlive = Now;
        die = WaitsToLand = !alive;
        if (die)
            return;
        EnterLivingLists();
        Play(!isHero && data.hasRevive ? AniCat.Revive : AniCat.Normal);
    }

    private void EnterLivingLists()
    {
        WaitsToLand = false;
        units.OnAlive(this);
        if (data.solidBound)
            room.RegisterSolidBound(this);
    }

    private void MoveToRevivePoint(int zoneTo, Vector3 pos)
    {
        if (field is UniversalFieldCube arena && nickname.StartsWith(RobotPrefix, StringComparison.Ordinal))
        {
            if (arena.FindSafePos() is not { } cell)
                return;
            Position = UniversalFieldCube.CellCenter(cell.x, cell.y);
        }
        else if (zoneTo != -1)
            Position = pos;

        if (zoneTo != -1)
            zone = zoneTo;
    }

    private void ForgetLastLife()
    {
        die = isFalling = giveSurvivalPoint = bulletsSpecial = false;
        fallHeight = velocityDrop = 0;
        bulletsCount = MagazineSize;
        lastSafeCubePos = UniversalFieldCube.NoCell;
        timeAtAlive = Now;
        lostWeapon = null;
        padState = actionPadState = 0;
        ZeroPush();
        ClearTimer();
        ReleaseAction();
    }

    private void UpdateOnArena(UniversalFieldCube arena)
    {
        if (!isFalling && HasLostFooting(arena))
            Fall();
        if (arena.TryTakeItem(uid, Position) is { } item)
            UseDroneItem(item);
    }

    /// <summary>
    /// Over a gap a unit that lies or revives there falls, and any other is held by the walls of its last cube while
    /// that cube is there to hold it: once it has gone, or when the unit never had one, nothing does.
    /// </summary>
    private bool HasLostFooting(UniversalFieldCube arena) =>
        arena.IncludedCube(Position)?.falling
        ?? cat switch
        {
            AniCat.Revive => elapsedAnimation >= ReviveHoverTime,
            AniCat.Down => elapsedAnimation >= DownFlightTime,
            _ => !arena.Holds(lastSafeCubePos),
        };

    private void UseDroneItem(DictDrone item)
    {
        if ((SpecialEffect)item.specialEff == SpecialEffect.GiveCube)
            room.OnMaterialChanged(uid, EItemType.CubicFree, item.specialEffValue);
        else if ((SpecialEffect)item.specialEff == SpecialEffect.GiveGold)
            room.OnMaterialChanged(uid, EItemType.Gold, item.specialEffValue);

        if (item.magicEffId > 0)
            BuffSelf(item.magicEffId);
    }

    /// <summary>Only the fall's depth is tracked: the transform keeps its height, and clients show the drop themselves.</summary>
    private bool OnFalling()
    {
        if (isJump)
            return true;
        actions.Remove(steps.Down);
        if (cat != AniCat.Down)
        {
            Play(AniCat.Down);
            return true;
        }

        elapsedAnimation = MathF.Min(elapsedAnimation, DownFlightTime);
        velocityDrop += time.deltaTime * -GRAVITY * timeScale;
        fallHeight += velocityDrop * time.deltaTime;
        if (fallHeight >= FallDeathHeight)
            return true;

        // The room hears of the death before the unit leaves the living lists, as after any other death, and only once:
        // a unit knocked dead that then falls is not counted again, which would cost a survival player two lives.
        Die();
        units.OnDied(this);
        return false;
    }

    private bool OnSuicide()
    {
        suicideTime -= ScaledDelta;
        if (suicideTime > 0)
            return true;
        units.OnDied(this);
        return false;
    }

    /// <summary>Marks this life's survival points as given, and returns what they are worth now.</summary>
    private int YieldSurvivalPoints()
    {
        giveSurvivalPoint = true;
        return DictSurvivalScore.GetScore((short)(units.activated.Count - 1));
    }

    private void AwardSurvivors(int points, UniversalUnit? killer)
    {
        foreach (var unit in units.activated)
        {
            if (!unit.giveSurvivalPoint)
                unit.survivalPoint += unit == killer ? points + DictStatic.survivalBonusPoint : points;
        }
    }
}
