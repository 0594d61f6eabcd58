/*
 * Picks entry positions on a field, each with its zone index and a heading in degrees. The start
 * methods choose from the list that StartsFor returns, whose fallbacks give them something to
 * index, and the gate methods turn to a random start when a gate id is unknown. The random methods
 * draw from the caller's generator, so the number and order of their draws decide what a seeded
 * caller gets next.
 */
using Tarnvale.Core.Room;
using Tarnvale.Core.Room.Simulation;
using VirtualQorin;

namespace Universal;

public sealed partial class FieldData
{
    /// <summary>The first strong monster of the last zone that has one.</summary>
    public void GetStartingBoss(FieldEventFilter filter, out int zone, out Vector3 pos, out float pitch)
    {
        // Find takes the first match inside a zone and LastOrDefault the last zone with a match.
        // Without one, zone, position and pitch all come out as zero.
        var boss = zones
            .Select(each => each.events.Find(evt => evt.Matches(filter) && evt.type == FieldEventType.StrongMonster))
            .LastOrDefault(evt => evt is not null);
        (zone, pos, pitch) = boss is null ? default : (boss.zone, boss.pos, boss.pitch);
    }

    /// <summary>A place in front of the boss, facing it.</summary>
    public void GetStartingFromBoss(FieldEventFilter filter, int idx, out int zone, out Vector3 pos, out float pitch)
    {
        GetStartingBoss(filter, out zone, out var boss, out float bossHeading);
        var places = UniversalWorld.HERO_POSES_FROM_BOSS;
        // The cast to uint keeps a negative index usable: with 4 places, 5 gives 1 and -1 gives 3.
        var place = places[(uint)idx % places.Length];
        // The offset turns with the boss's heading and has no height, so the place keeps the
        // boss's y.
        pos = boss + Quaternion.Euler(0, bossHeading, 0) * new Vector3(place.x, 0, place.y);
        pitch = MathX.DirDegree(MathX.PLANE(boss - pos).normalized);
    }

    public void GetSelectiveStarting(FieldEventFilter filter, int idx, out int zone, out Vector3 pos, out float pitch)
    {
        var candidates = StartsFor(filter);
        // An id that no candidate has falls back to the first candidate; of several with the same
        // id, the first wins.
        var start = candidates.Find(evt => evt.id == idx) ?? candidates[0];
        (zone, pos, pitch) = (start.zone, start.pos, start.pitch);
    }

    public void GetRandomStarting(FieldEventFilter filter, out int zone, out Vector3 pos, Random ran, out float pitch)
    {
        var candidates = StartsFor(filter);
        var start = candidates[ran.Next(0, candidates.Count)];
        (zone, pitch) = (start.zone, start.pitch);
        // A range of 0 means the exact point, and then nothing more is drawn from the generator.
        pos = start.range == 0 ? start.pos : GetCircleRandomPoint(start.range, start.pos, ran);
    }

    public Vector3 GetTownGateFrontPoint(short id, Random ran, out int zone, out float pitch) =>
        GetGateFrontPoint(dicTownGateEvt, FieldEventType.TownGate, id, ran, out zone, out pitch);

    public Vector3 GetDunGateFrontPoint(short id, Random ran, out int zone, out float pitch) =>
        GetGateFrontPoint(dicDunGateEvt, FieldEventType.DungeonGate, id, ran, out zone, out pitch);

    /// <summary>A point on the circle whose diameter is the range.</summary>
    public static Vector3 GetCircleRandomPoint(float range, Vector3 vec3, Random ran) =>
        vec3 + MathX.DegreeDir3((float)(ran.NextDouble() * ran.Next(0, 360))) * range / 2;

    public static Vector3 GetRandomGatePoint(FieldEvent evt, Random ran, out float pitch)
    {
        var facing = MathX.DegreeDir3(evt.pitch);
        var sideways = Quaternion.Euler(0, 90, 0) * facing;
        // The point returned below lies 1.5 ranges behind the gate's facing, 3 units for a range
        // of 2. The gate's own pitch therefore looks towards the gate, and the half turn for a
        // town gate looks away from it.
        pitch = evt.type == FieldEventType.TownGate ? evt.pitch - 180 : evt.pitch;

        // The spread is centred on sideways.x, not on 0; fields are laid out around that.
        float spread = (float)(sideways.x - 0.5f + ran.NextDouble());
        return evt.pos - facing * (evt.range * 1.5f) + sideways * spread;
    }

    Vector3 GetGateFrontPoint(
        Dictionary<short, FieldEvent> gates,
        FieldEventType kind,
        short id,
        Random ran,
        out int zone,
        out float pitch
    )
    {
        if (gates.TryGetValue(id, out var gate))
        {
            zone = gate.zone;
            return GetRandomGatePoint(gate, ran, out pitch);
        }
        // This fallback uses the NormalElite starts whatever content is being played.
        GetRandomStarting(FieldEventFilter.NormalElite, out zone, out var pos, ran, out pitch);
        VirtualLog.Error($"{kind} key Not Founded. Therefore Set is as the StartingPoint, id : {id}");
        return pos;
    }

    /// <summary>Never empty: a field without a start for the content offers its other starts, or else its first zone.</summary>
    List<FieldEvent> StartsFor(FieldEventFilter filter)
    {
        var matching = starting.FindAll(evt => evt.Matches(filter));
        if (matching.Count > 0)
            return matching;
        // Unlike the FindAll result, this is the field's own list, so callers must only read it.
        // The substitute start has zone, range and pitch 0.
        return starting.Count > 0 ? starting : [new((zones[0].sCen + zones[0].eCen) / 2)];
    }
}
