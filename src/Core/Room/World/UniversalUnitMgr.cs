using System.Diagnostics.CodeAnalysis;
using Tarnvale.Core.Room;

namespace Universal;

/// <summary>A room's units: by uid, by life and by team.</summary>
public sealed class UniversalUnitMgr(UniversalWorld room, bool distanceManaging)
{
    /// <summary>Sweeps of the far-unit positions per second.</summary>
    public const float SYNC_FAR_UNIT_COUNT = 2;
    private const int UidCount = 10_000;

    /// <summary>Whether the room is wide enough to send each client only what happens near it.</summary>
    public readonly bool distanceManaging = distanceManaging;

    /// <summary>Every registered unit, in creation order.</summary>
    public readonly List<UniversalUnit> allUnits = [];

    /// <summary>The units that are stepped: the living, and the dead until their last animation ends.</summary>
    public readonly List<UniversalUnit> activated = [];
    public readonly List<UniversalUnit> standby = [];
    public readonly List<UniversalUnit> friendly = [];
    public readonly List<UniversalUnit> enemy = [];

    private readonly Dictionary<int, UniversalUnit> forFind = [];
    private readonly List<UniversalUnit> stepping = [];
    private readonly VEventBuff farReport = new(false);
    private int _newUid = -1;
    private int lastSyncFarUnit = -1;
    private float rateSyncFarUnit;

    public static implicit operator bool([NotNullWhen(true)] UniversalUnitMgr? manager) => manager is not null;

    public UniversalUnit? Find(int uid) => forFind.GetValueOrDefault(uid);

    public List<UniversalUnit> TeamOf(UniversalUnit unit) => unit.friendly ? friendly : enemy;

    public List<UniversalUnit> OtherTeamOf(UniversalUnit unit) => unit.friendly ? enemy : friendly;

    /// <summary>Whom the unit's attacks can reach. In a free fight that is everybody, so callers skip the unit itself.</summary>
    public List<UniversalUnit> OpponentsOf(UniversalUnit unit) => room.freeFight ? activated : OtherTeamOf(unit);

    public void OnCreated(UniversalUnit unit)
    {
        unit.uid = NewUid();
        if (distanceManaging)
            PairWithOthers(unit);
        forFind.Add(unit.uid, unit);
        allUnits.Add(unit);
        standby.Add(unit);
    }

    public void OnAlive(UniversalUnit unit)
    {
        if (!standby.Remove(unit))
            return;
        unit.actived = true;
        activated.Add(unit);
        TeamOf(unit).Add(unit);
    }

    public void OnDied(UniversalUnit unit)
    {
        if (!activated.Remove(unit))
            return;
        unit.actived = false;
        TeamOf(unit).Remove(unit);
        standby.Add(unit);
    }

    public void Remove(int uid)
    {
        if (!forFind.Remove(uid, out var unit))
            return;
        OnDied(unit);
        standby.Remove(unit);
        allUnits.Remove(unit);
        unit.OnRemoved();
    }

    /// <summary>Makes room in the lists of units for a room of that size.</summary>
    internal void ReserveFor(int unitCount)
    {
        foreach (var list in (List<UniversalUnit>[])[activated, standby, friendly, enemy, stepping])
            list.EnsureCapacity(unitCount);
    }

    public void Update() => ForEachActive(static unit => unit.Update());

    /// <summary>Sends what the tick changed.</summary>
    public void Watching()
    {
        ForEachActive(static unit => unit.Watching());
        if (distanceManaging)
            SweepFarUnits();
    }

    /// <summary>Walks a copy of the list, because units die, revive and leave on the way.</summary>
    private void ForEachActive(Action<UniversalUnit> step)
    {
        stepping.Clear();
        stepping.AddRange(activated);
        foreach (var unit in stepping)
        {
            if (unit.actived)
                step(unit);
        }
    }

    private int NewUid()
    {
        if (forFind.Count == UidCount)
            throw new InvalidOperationException("The room is full.");
        do _newUid = (_newUid + 1) % UidCount;
        while (forFind.ContainsKey(_newUid));
        return _newUid;
    }

    private void PairWithOthers(UniversalUnit unit)
    {
        foreach (var other in allUnits)
        {
            var distance = new UniversalDistance(unit, other);
            unit.distances.Add(distance);
            other.distances.Add(distance);
        }
    }

    /// <summary>Serves a share of the units in each tick, so that one sweep is spread over many.</summary>
    private void SweepFarUnits()
    {
        rateSyncFarUnit = MathF.Min(1, rateSyncFarUnit + room.time.deltaTime * SYNC_FAR_UNIT_COUNT);
        while (lastSyncFarUnit < (int)(allUnits.Count * rateSyncFarUnit))
        {
            if (++lastSyncFarUnit < allUnits.Count)
                SyncFarUnitsTo(allUnits[lastSyncFarUnit]);
            else
                break;
        }

        // Units may have left since the last tick, so the index can be past the end, not only at it.
        if (lastSyncFarUnit >= allUnits.Count)
        {
            lastSyncFarUnit = -1;
            rateSyncFarUnit = 0;
        }
    }

    private void SyncFarUnitsTo(UniversalUnit receiver)
    {
        var farUnits = room.CollectFarAndAlive(receiver.uid);
        if (farUnits.Count == 0)
            return;

        farReport.Clear();
        farReport.Put(farUnits.Count);
        foreach (var unit in farUnits)
            farReport.Put(unit.uid).PutPoint(unit.GetPos());
        room.OnSyncFarUnit(receiver.uid, farReport);
    }
}
