namespace Tarnvale.Client.Tests;

static class Allocated
{
    /// <summary>
    /// The bytes that this thread allocates while the work runs. A collection first empties the thread's allocation
    /// buffer: left partly used, a collection that another thread starts during the work can count its rest to us.
    /// </summary>
    public static long By(Action work)
    {
        GC.Collect(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
