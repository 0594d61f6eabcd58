/*
 * Tracks units from the room's announcement to their removal. A uid may be waiting in
 * GamePlayInfo.unitsToCreate, be the world's loadingUnit, or be live in UnitManager, so a handler
 * has to look in each place that applies. The add and start messages fill the queue; removal
 * covers all three places; a revival changes the waiting record, the live unit or both. UnitToCome
 * searches the loading slot before the queue, and the action reports use it too.
 */
namespace Universal;

// Units that come, go and revive. They are created one at a time, so a message may be about one that is still to come.
partial class UniversalClient
{
    public void UnitAdd_NOT(VEventBuff body)
    {
        var unit = body.Get<VCreateUnit>();
        body.Get(out bool mine);
        Log.Info($"UnitAdd_NOT ({unit.uid})");
        // Ownership is taken even when doNotAddUnit then keeps the unit out of the queue.
        if (mine)
            TakeAsMine(unit);
        if (!Net.doNotAddUnit)
            GamePlayInfo.unitsToCreate.Add(unit);
    }

    public void UnitRemove_NOT(VEventBuff body)
    {
        body.Get(out int uid);
        Log.Info($"UnitRemove_NOT ({uid})");
        if (QueuePlaceOf(uid) is { } place)
            GamePlayInfo.unitsToCreate.RemoveAt(place);
        if (World.single)
            World.single.DiscardLoadingUnit(uid);
        if (UnitManager.Find(uid) is not { } leaving || World.StaysForTheResult(leaving))
            return;
        World.OnUnitLeaving(leaving);
        UnitManager.Remove(leaving);
    }

    public void UnitDie_NOT(VEventBuff body) => UnitManager.Find(body.Get<int>())?.Die();

    public void UnitRevived_NOT(VEventBuff body)
    {
        var revived = body.Get<VLocatedUnit>();
        Log.Info($"UnitRevived_NOT ({revived.uid})");
        var unit = UnitManager.Find(revived.uid);
        // A live unit can still have a loading record, and then both are revived; the queue is
        // searched when there is no live unit.
        var record = unit ? LoadingUnit(revived.uid) : UnitToCome(revived.uid);
        if (record)
        {
            (record.actived, record.x, record.y, record.z) = (true, revived.x, revived.y, revived.z);
            Log.Warning($"Recv Revive Packet Before Loading Unit ({revived.uid})");
        }

        if (unit)
            Revive(unit, revived);
        else if (!record)
            Log.Error($"Can not found unit({revived.uid}) in Revive");
    }

    public void YouCanStart_NOT(VEventBuff body)
    {
        var present = body.Get<List<VAlreadyFightingUnit>>();
        // Cubes follow the units in survival; in another world type nothing more is read.
        var cubes = GamePlayInfo.worldType == WorldType.Survival ? body.Get<VCubeStates>() : null;
        // True sorts before false, so the living are queued first: dead A, living B, dead C become
        // B, A, C.
        string census = Queue(present.OrderByDescending(unit => unit.actived));
        Log.Info($"Permission to Start from Server (Size:{body.GetSize()} bytes, {census})");
        if (!World.single)
            return;
        if (cubes)
            StartArena(cubes);
        // Set last, once the queue and the cubes are in place.
        World.single.ready = true;
    }

    /// <summary>The town as it stands after the application has been paused.</summary>
    protected static void AwakeStart_NOT(VEventBuff body)
    {
        var present = body.Get<List<VAlreadyFightingUnit>>();
        body.Get(out float x).Get(out float z);
        Log.Info($"Permission to Start from Server ({Queue(present)})");
        if (UnitManager.myUnit is { } hero)
            MoveWithCamera(hero, x, z);
        World.canStartAfterPause = true;
    }

    protected static void TakeAsMine(VCreateUnit unit)
    {
        Net.enteredRoom = true;
        // Me reads this uid, so the player's input acts for this unit from here on.
        GamePlayInfo.myUid = unit.uid;
        GamePlayInfo.myTeam = unit.friendly;
    }

    /// <returns>How many are alive and dead, for the log.</returns>
    static string Queue(IEnumerable<VCreateUnit> units)
    {
        int alive = 0;
        int dead = 0;
        foreach (var unit in units)
        {
            GamePlayInfo.unitsToCreate.Add(unit);
            if (unit.actived)
                alive++;
            else
                dead++;
        }
        return $"Alive:{alive}, Death:{dead}";
    }

    static void Revive(UnitAction unit, VLocatedUnit place)
    {
        Log.Info($"Unit({unit.animator.nickname}, {place.x}, {place.z}) Revived");
        // Moved first, so that Revive runs at the new place.
        unit.Transform.LocalPosition = new Vector3(place.x, place.y, place.z);
        unit.Revive();
    }

    static void MoveWithCamera(UnitAction hero, float x, float z)
    {
        if (hero.hasRunTracer)
            hero.ClearRunTracer();
        var start = hero.Transform.LocalPosition;
        // Height is kept, and the camera's target moves by the same step: from (2, 0, 3) to x 10,
        // z 5 it shifts by (8, 0, 2).
        var to = start with { X = x, Z = z };
        hero.Transform.LocalPosition = to;
        if (World.single && World.single.viewer)
            World.single.viewer.extraData?.lookat += to - start;
    }

    /// <summary>
    /// What comes back is the record itself, not a copy, so callers can change it in place.
    /// </summary>
    static VCreateUnit? UnitToCome(int uid) =>
        LoadingUnit(uid) ?? (QueuePlaceOf(uid) is { } place ? GamePlayInfo.unitsToCreate[place] : null);

    static VCreateUnit? LoadingUnit(int uid) =>
        World.single && World.single.loadingUnit is { } loading && loading.uid == uid ? loading : null;

    /// <summary>
    /// The index holds until the queue next changes; null means not queued.
    /// </summary>
    static int? QueuePlaceOf(int uid)
    {
        for (int i = 0; i < GamePlayInfo.unitsToCreate.Count; i++)
            if (GamePlayInfo.unitsToCreate[i].uid == uid)
                return i;
        return null;
    }
}
