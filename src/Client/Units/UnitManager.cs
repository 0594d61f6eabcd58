/*
 * Registers units by uid and moves them between lists as they live and die. OnAwake puts a unit on
 * standby, OnAlive moves it to the activated list and its team's, and OnDied sends it back to
 * standby while its uid stays registered. Remove waits for the world to finish loading a unit,
 * then drops it from the lists and destroys it. The static methods work on the one instance in
 * single.
 */
namespace Tarnvale.Client.Units;

/// <summary>The roster of the play scene's heroes and monsters. Its getters hand out the live containers.</summary>
public sealed class UnitManager : Component
{
    public static UnitManager single = null!;

    readonly Dictionary<int, UnitAction> allUnits = [];

    /// <summary>Ready and in play, in the order in which they became so.</summary>
    readonly List<UnitAction> activated = [];

    /// <summary>Not ready yet, or dead and hidden.</summary>
    readonly List<UnitAction> standby = [];
    readonly List<UnitAction> friendly = [];
    readonly List<UnitAction> enemy = [];

    public static UnitAction? myUnit => Find(GamePlayInfo.myUid);
    public static int countAllUnits => single.allUnits.Count;
    public static int countActivated => single.activated.Count;
    public static int countStandby => single.standby.Count;
    public static int countFriendly => single.friendly.Count;
    public static int countEnemy => single.enemy.Count;

    /// <summary>
    /// Answers null without a manager, whereas the counts and list getters need a live one.
    /// </summary>
    public static UnitAction? Find(int uid) => single ? single.allUnits.GetValueOrDefault(uid) : null;

    public static Dictionary<int, UnitAction> GetAll() => single.allUnits;

    /// <summary>
    /// Being the live list, it must not be walked with foreach while units come alive or die, or
    /// the enumerator throws.
    /// </summary>
    public static List<UnitAction> GetActivated() => single.activated;

    public static List<UnitAction> GetStandby() => single.standby;

    public static List<UnitAction> GetFriendly() => single.friendly;

    public static List<UnitAction> GetEnemy() => single.enemy;

    public static List<UnitAction> GetOurTeam(bool iamFriendly) => iamFriendly ? single.friendly : single.enemy;

    public static List<UnitAction> GetOpponent(bool iamFriendly) => GetOurTeam(!iamFriendly);

    public static void OnAwake(UnitAction unit)
    {
        // A unit may awake before OnCreated has set the instance, so it is looked up here, even on
        // an inactive object.
        if (!single)
            single = SceneObject.FindOfType<UnitManager>(includeInactive: true)!;
        // The first unit keeps the uid; a second with the same uid is logged and goes neither into
        // the dictionary nor on standby.
        if (single.allUnits.TryAdd(unit.animator.uid, unit))
            single.standby.Add(unit);
        else
            Log.Error($"There is already a unit with the uid {unit.animator.uid}");
    }

    public static void OnAlive(UnitAction unit)
    {
        single.standby.Remove(unit);
        single.activated.Add(unit);
        GetOurTeam(unit.friendly).Add(unit);
    }

    public static void OnDied(int uid)
    {
        if (Find(uid) is { } unit)
            OnDied(unit);
    }

    public static void OnDied(UnitAction unit)
    {
        if (!single)
            return;
        // Clearing all lists first keeps a unit that was already on standby from being listed
        // there twice.
        single.Unlist(unit);
        single.standby.Add(unit);
    }

    public static void Remove(int uid)
    {
        if (Find(uid) is { } unit)
            Remove(unit);
    }

    /// <summary>Takes a unit off the scene as soon as the world is not building another.</summary>
    public static void Remove(UnitAction unit)
    {
        // The routine runs on the manager, not on the unit that it destroys.
        if (single)
            single.StartRoutine(single.RemoveWhenIdle(unit));
    }

    protected override void OnCreated() => single = this;

    protected override void OnDestroyed()
    {
        // Another manager may have taken over single in its own OnCreated, and must not be cleared
        // by this one.
        if (single == this)
            single = null!;
        foreach (var unit in allUnits.Values)
            unit.terminating = true;
    }

    IEnumerator RemoveWhenIdle(UnitAction unit)
    {
        var world = World.single;
        // Until this wait ends, the unit can still be found and stays in its lists; a world that
        // is gone ends it too.
        while (world && world.loadingUnit is not null)
            yield return null;

        unit.terminating = true;
        Unlist(unit);
        // A unit refused by OnAwake shares its uid with the registered one. If A holds uid 7 and B
        // was refused, removing B must leave A's entry alone.
        if (Find(unit.animator.uid) == unit)
            allUnits.Remove(unit.animator.uid);
        Destroy(unit.SceneObject);
    }

    void Unlist(UnitAction unit)
    {
        // Removing from a list that lacks the unit does nothing, so all four are tried whatever
        // state or team it is in.
        standby.Remove(unit);
        activated.Remove(unit);
        friendly.Remove(unit);
        enemy.Remove(unit);
    }
}
