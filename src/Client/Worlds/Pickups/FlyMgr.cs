namespace Tarnvale.Client.Worlds;

/// <summary>Sends coins and hearts flying to units. Without one in the scene, nothing flies.</summary>
public sealed class FlyMgr : Component
{
    /// <summary>Seconds between the arrivals of coins at one target.</summary>
    const float GAP = 0.2f;

    /// <summary>The latest that a coin arrives after the usual time, however many are queued for the same target.</summary>
    const float LongestWait = 4;

    public static FlyMgr single = null!;

    /// <summary>By <see cref="FlyItem.FlyType"/>.</summary>
    [Authored]
    public Template[] presets = [];

    public readonly List<FlyItem> flyList = [];

    /// <summary>By <see cref="FlyItem.FlyType"/>: those that have vanished, set back for the next of their kind.</summary>
    readonly Stack<FlyItem>[] kept = [.. Enum.GetValues<FlyItem.FlyType>().Select(_ => new Stack<FlyItem>())];

    /// <summary>By type: how many there are, flying or kept, and how many spares are still to be built.</summary>
    readonly int[] copies = new int[Enum.GetValues<FlyItem.FlyType>().Length],
        sparesOwed = new int[Enum.GetValues<FlyItem.FlyType>().Length];

    /// <summary>A kind that runs out gets as many spares as it has copies, up to this, built one a frame.</summary>
    const int MostSparesAtOnce = 64;

    /// <summary>A kind in use keeps this many set back beyond those in flight, so that a sweep seldom finds it out.</summary>
    const int SparesKept = 16;

    public static FlyItem? AddGold(UnitAction fromUnit, UnitAction targetUnit, float amounts) =>
        single ? single.Burst(FlyItem.FlyType.Gold, fromUnit, targetUnit, amounts) : null;

    public static FlyItem? AddSnatcherCoin(UnitAction fromUnit, UnitAction targetUnit) =>
        single ? single.Burst(FlyItem.FlyType.SnatcherCoin, fromUnit, targetUnit, 0) : null;

    public static FlyItem? AddHearts(Vector3 fromPos, UnitAction targetUnit, float amounts)
    {
        var fly = single ? single.Make(FlyItem.FlyType.Hearts, fromPos, amounts) : null;
        fly?.Fire(fromPos.Y, targetUnit, 0);
        return fly;
    }

    public void Remove(FlyItem fly) => flyList.Remove(fly);

    /// <summary>One that has vanished and whose trail has run out is kept for the next of its kind, or destroyed.</summary>
    public static void Leave(FlyItem fly)
    {
        fly.SceneObject.SetActive(false);
        if (!single)
        {
            Destroy(fly.SceneObject);
            return;
        }
        single.Remove(fly);
        if (single.presets[(int)fly.flyType].Reset(fly.SceneObject))
            single.kept[(int)fly.flyType].Push(fly);
        else
            Destroy(fly.SceneObject);
    }

    public void Clear()
    {
        foreach (var fly in flyList)
            Destroy(fly.SceneObject);
        flyList.Clear();
    }

    protected override void OnCreated() => single = this;

    protected override void OnFrame()
    {
        for (int type = 0; type < sparesOwed.Length; type++)
        {
            if (sparesOwed[type] == 0 && (copies[type] == 0 || kept[type].Count >= SparesKept))
                continue;
            sparesOwed[type] = Math.Max(0, sparesOwed[type] - 1);
            BuildSpare(type);
            return;
        }
    }

    void BuildSpare(int type)
    {
        var spare = presets[type].Instantiate<FlyItem>();
        spare.SceneObject.SetActive(false);
        if (!presets[type].Reset(spare.SceneObject))
        {
            Destroy(spare.SceneObject);
            return;
        }
        CountCopy(type);
        kept[type].Push(spare);
    }

    /// <summary>All copies may fly at once, and the list of those in flight has room for them.</summary>
    int CountCopy(int type)
    {
        int count = ++copies[type];
        flyList.EnsureCapacity(copies.Sum());
        return count;
    }

    /// <summary>The kind has run out: one is made now, and spares are owed for the next busy moment.</summary>
    FlyItem MadeAfterRunningOut(FlyItem.FlyType type)
    {
        int count = CountCopy((int)type);
        sparesOwed[(int)type] = Math.Max(sparesOwed[(int)type], Math.Min(count, MostSparesAtOnce));
        return presets[(int)type].Instantiate<FlyItem>();
    }

    protected override void OnDestroyed()
    {
        if (single == this)
            single = null!;
    }

    FlyItem? Reused(FlyItem.FlyType type)
    {
        while (kept[(int)type].TryPop(out var fly))
            if (fly)
                return fly;
        return null;
    }

    /// <summary>
    /// Books the target's next free arrival, and returns how much later than usual that is. A crowd felled at once
    /// sends its coins closer together rather than later, so that they stop coming soon after the fight does and so
    /// many never fly at once that they want more copies than a fight has made.
    /// </summary>
    static float TakeTurn(UnitAction target)
    {
        target.lastFly = Math.Clamp(target.lastFly + GAP, Clock.RealTime, Clock.RealTime + LongestWait);
        return target.lastFly - Clock.RealTime;
    }

    FlyItem? Burst(FlyItem.FlyType type, UnitAction from, UnitAction target, float amounts)
    {
        var point = from.Transform.LocalPosition;
        var fly = Make(type, point, amounts);
        fly?.Fire(point.Y + from.animator.height / 2, target, TakeTurn(target));
        return fly;
    }

    FlyItem? Make(FlyItem.FlyType type, Vector3 position, float amounts)
    {
        if (presets[(int)type].Root.GetComponent<FlyItem>() is null)
            return null;
        var fly = Reused(type) ?? MadeAfterRunningOut(type);
        (fly.Transform.LocalPosition, fly.amounts) = (position, amounts);
        flyList.Add(fly);
        return fly;
    }
}
