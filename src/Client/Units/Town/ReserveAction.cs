/*
 * Queues level-up steps in a static list, which outlives the component that works it off. Add may
 * be called anywhere, but the component is attached to the world only in town, so steps queued
 * elsewhere wait for a later Add or CreateIfNeed there. OnFrame tries the head of the list alone:
 * a step that cannot run yet holds back those behind it.
 */
namespace Tarnvale.Client.Units;

/// <summary>Keeps the level-up celebration and page until my hero stands idle in town with no page open.</summary>
public sealed class ReserveAction : Component
{
    static readonly List<ActionType> reserved = [];
    static ReserveAction? single;

    public enum ActionType
    {
        None = -1,
        LevelUpAnimation,
        LevelUpPage,
    }

    static bool InTown => GamePlayInfo.worldType == WorldType.Town;

    public static void Add(ActionType t)
    {
        // A type already waiting is not queued twice.
        if (!reserved.Contains(t))
            reserved.Add(t);
        CreateIfNeed();
    }

    public static void Clear() => reserved.Clear();

    public static void CreateIfNeed()
    {
        if (!single && InTown && reserved.Count > 0 && World.single)
            World.single.SceneObject.AddComponent<ReserveAction>();
    }

    static bool ScreenIsClear => PageMgr.GetPageCount() == 0 && !SceneChanger.single && TutorialMgr.noRun();

    protected override void OnCreated() => single = this;

    protected override void OnDestroyed()
    {
        // A newer instance may have taken the field already.
        if (single == this)
            single = null;
    }

    protected override void OnFrame()
    {
        if (reserved.Count == 0)
            DestroyNow(this);
        else if (InTown && ScreenIsClear && TryCarryOut(reserved[0]))
            reserved.RemoveAt(0);
    }

    static bool TryCarryOut(ActionType type)
    {
        var hero = UnitManager.myUnit;
        switch (type)
        {
            case ActionType.LevelUpAnimation when hero && hero.isWaitAction:
                hero.OnLevelUp();
                return true;
            case ActionType.LevelUpPage when hero && hero.animator.cat != AniCat.HandsUp:
                PageMgr.Add<PageLevelUp>();
                return true;
            default:
                // The two known types get here when their hero check fails, and stay queued; any
                // other value counts as done and is dropped.
                return type is not (ActionType.LevelUpAnimation or ActionType.LevelUpPage);
        }
    }
}
