namespace Tarnvale.Engine.Scenes;

/// <summary>Scratch lists for main-thread code that may re-enter itself.</summary>
public static class ListPool<T>
{
    static readonly Stack<List<T>> free = [];

    public static List<T> Take() => free.TryPop(out var list) ? list : [];

    public static void Give(List<T> list)
    {
        list.Clear();
        free.Push(list);
    }
}
