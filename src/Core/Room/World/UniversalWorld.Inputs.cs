using Tarnvale.Core.Room;
using VirtualQorin;

namespace Universal;

// What the host feeds in. Input for a uid that is not registered is ignored.
public abstract partial class UniversalWorld
{
    /// <summary>No field reaches further than this from the origin, on either axis.</summary>
    private const float MaxCoordinate = 10_000;

    private readonly HashSet<int> skipped = [];

    /// <summary>Creates the unit and writes its new uid into the record.</summary>
    /// <exception cref="ArgumentException">The record names a hero or monster that has no row or no unit data.</exception>
    public virtual UniversalUnit AddUnit(VCreateUnit createUnit)
    {
        var unit = new UniversalUnit(this, createUnit);
        createUnit.uid = unit.uid;
        Prepare(unit);
        return unit;
    }

    public List<UniversalUnit> AddUnits(IEnumerable<VCreateUnit> createUnits) => [.. createUnits.Select(AddUnit)];

    public virtual void RemoveUnit(int uid) => units.Remove(uid);

    /// <summary>The most that one blow of the attacker may take from the victim's HP; a host may hold some back.</summary>
    public virtual float MostDamage(UniversalUnit attacker, UniversalUnit victim) => float.MaxValue;

    public UniversalUnit? FindUnit(int uid) => units.Find(uid);

    /// <summary>Revives the unit where it lies.</summary>
    public bool ReviveUnit(int uid) => ReviveUnit(uid, -1, Vector3.zero, 0);

    public bool ReviveUnit(int uid, int zone, Vector3 position, float pitch)
    {
        var unit = FindUnit(uid);
        unit?.Revive(zone, position, pitch);
        return unit is not null;
    }

    /// <summary>
    /// Moves a dead unit over the cube arena while its player picks a point, and revives it there on
    /// <paramref name="reviveNow"/>. A host that limits lives overrides this.
    /// </summary>
    public virtual void SurvivalRevive(int uid, float x, float y, bool reviveNow)
    {
        if (field is not UniversalFieldCube arena || FindUnit(uid) is not { die: true } unit || !IsPlausiblePoint(x, y))
            return;

        var point = new Vector3(x, 0, y);
        if (reviveNow)
        {
            unit.lastSafeCubePos = UniversalFieldCube.NoCell;
            arena.PushFromWall(unit.radiusFromWall, true, ref unit.lastSafeCubePos, ref point);
        }
        unit.Position = point;
        if (reviveNow)
            ReviveUnit(uid, 0, point, unit.rotationAngle);
    }

    /// <summary>The unit's client has finished loading, so the unit can be hit from now on.</summary>
    public virtual void ReadyUnit(int uid) => FindUnit(uid)?.isLoading = false;

    /// <summary>Queues a ping, which the next tick answers.</summary>
    public void RecvPing(int uid, float timeSend) => pings.Add((uid, timeSend));

    public virtual void AiMoving(int uid, float x, float z)
    {
        // The origin marks a walk that has no end, which only a client of its own would ask for.
        if (FindUnit(uid) is { die: false } unit && IsPlausiblePoint(x, z) && (x, z) != (0, 0))
            unit.unitPath.GoPoint(new Vector2(x, z));
    }

    public virtual void GodMode(int uid, bool isGod)
    {
        if (FindUnit(uid) is not { } unit)
            return;
        unit.systemGod = isGod;
        if (isGod)
            unit.ReleaseAction();
    }

    public virtual void Skip(int uid)
    {
        if (skipCheck == SkipCheck.None)
            return;
        skipped.Add(uid);
        if (skipped.Count != (skipCheck == SkipCheck.All ? units.allUnits : units.friendly).Count)
            return;

        var report = ActionReport.Begin(
            new VEventBuff(false),
            UniversalUnit.HEAD_ALL_SKIP,
            ActionReport.WholeRoom,
            UniversalUnit.VERSION_ALL_SKIP
        );
        OnActionChanged(ActionReport.WholeRoom, report, SendHow.TCP_IgnoreDistance);
        OnAllSkipped();
    }

    public virtual void ChangePad(int uid, byte pad) => TakeControl(uid)?.ChangePad(pad);

    public virtual void ChangeButton(int uid, ushort idxBtn, bool pushed) =>
        TakeControl(uid)?.ChangeButton(idxBtn, pushed);

    public virtual void ChangeAutoPlay(int uid, bool isAutoPlay) => FindUnit(uid)?.ChangeAutoPlay(isAutoPlay);

    /// <summary>Describes the units that a joining player must create: all that have finished loading, but its own.</summary>
    public List<VAlreadyFightingUnit> GetAllAlreadyFightingUnits(int exceptUid) =>
        [
            .. units
                .allUnits.Where(unit => unit.uid != exceptUid && !unit.isLoading)
                .Select(unit => unit.BuildAlreadyFightingUnit()),
        ];

    /// <summary>Any touch of the controls takes a living unit back from the AI.</summary>
    private UniversalUnit? TakeControl(int uid)
    {
        if (FindUnit(uid) is not { die: false } unit)
            return null;
        unit.Automatic(false);
        return unit;
    }

    /// <summary>Refuses what a client could send to stall the geometry: huge values, infinities and NaN.</summary>
    private static bool IsPlausiblePoint(float x, float z) =>
        MathF.Abs(x) <= MaxCoordinate && MathF.Abs(z) <= MaxCoordinate;
}
