namespace Universal;

// Who is near whom. Only distance-managed rooms keep the records that these read.
public abstract partial class UniversalWorld
{
    private readonly List<UniversalUnit> farUnits = [];
    private readonly HashSet<int> broadcastTargets = [];

    /// <summary>The uids of the promoter and of the units near it. The next call reuses the set.</summary>
    public HashSet<int> _CollectNear(int promoter)
    {
        broadcastTargets.Clear();
        if (FindUnit(promoter) is not { } unit)
            return broadcastTargets;

        broadcastTargets.Add(promoter);
        foreach (var distance in LiveDistancesOf(unit))
        {
            if (distance.Get() == UniversalDistance.Result.Near)
                broadcastTargets.Add(distance.Other(unit).uid);
        }
        return broadcastTargets;
    }

    /// <summary>The living units that are far from the promoter, but not out of range. The next call reuses the list.</summary>
    public List<UniversalUnit> CollectFarAndAlive(int promoter)
    {
        farUnits.Clear();
        if (FindUnit(promoter) is not { } unit)
            return farUnits;

        foreach (var distance in LiveDistancesOf(unit))
        {
            var other = distance.Other(unit);
            if (distance.Get() == UniversalDistance.Result.Far && !other.die)
                farUnits.Add(other);
        }
        return farUnits;
    }

    private static List<UniversalDistance> LiveDistancesOf(UniversalUnit unit)
    {
        unit.distances.RemoveAll(static distance => distance.Get() == UniversalDistance.Result.Expired);
        return unit.distances;
    }
}
