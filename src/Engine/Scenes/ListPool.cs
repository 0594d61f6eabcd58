namespace Tarnvale.Engine.Scenes;

/// <summary>Scratch lists for main-thread code that may re-enter itself.</summary>
public static class ListPool<T>
{
    static readonly List<List<T>> free = [];

    /// <summary>The largest list given back, so that the one that grows is the one that had the most room already.</summary>
    public static List<T> Take()
    {
        int largest = -1;
        for (int i = 0; i < free.Count; i++)
            if (largest < 0 || free[i].Capacity > free[largest].Capacity)
                largest = i;
        return largest >= 0 ? TakeAt(largest) : [];
    }

    /// <summary>
    /// The smallest list given back that holds so many without growing, or else one grown to it: a user that asks for
    /// the most it will hold grows none after the first few rounds.
    /// </summary>
    public static List<T> Take(int capacity)
    {
        int best = -1;
        for (int i = 0; i < free.Count; i++)
            if (free[i].Capacity >= capacity && (best < 0 || free[i].Capacity < free[best].Capacity))
                best = i;
        var list = best >= 0 ? TakeAt(best) : Take();
        list.EnsureCapacity(capacity);
        return list;
    }

    public static void Give(List<T> list)
    {
        list.Clear();
        free.Add(list);
    }

    static List<T> TakeAt(int index)
    {
        var list = free[index];
        free[index] = free[^1];
        free.RemoveAt(free.Count - 1);
        return list;
    }
}
