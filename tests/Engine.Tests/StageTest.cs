namespace Tarnvale.Engine.Tests;

/// <summary>An empty stage on a manual clock, with assets from memory and the logged errors at hand.</summary>
public abstract class StageTest : IDisposable
{
    protected StageTest()
    {
        Stage.Reset();
        ComponentTypes.Register(typeof(StageTest).Assembly);
        Log.Written += Note;
    }

    protected MemoryAssetSource Files { get; } = new();

    protected List<string> Errors { get; } = [];

    public virtual void Dispose()
    {
        Stage.Reset();
        AssetStore.Unmount(Files);
        Log.Written -= Note;
    }

    protected static void RunFrames(int count = 1, float seconds = 0.02f)
    {
        for (int i = 0; i < count; i++)
            FrameLoop.Run(seconds);
    }

    /// <summary>
    /// The bytes that this thread allocates while the work runs. A collection first empties the thread's allocation
    /// buffer: left partly used, a collection that another thread starts during the work can count its rest to us.
    /// </summary>
    protected static long AllocatedBy(Action work)
    {
        GC.Collect(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// The bytes that this thread allocates while steady work runs, the middle of three runs of it. What the frames
    /// allocate shows in every run, and what they allocate every few frames in two at least; what the process does once
    /// at a moment of its own shows in one: a graphics function's first call, which looks it up, when a collected
    /// texture of a kind not freed before is freed in one of these frames, or the runtime's own work on the way.
    /// </summary>
    protected static long SteadilyAllocatedBy(Action work)
    {
        long[] runs = [AllocatedBy(work), AllocatedBy(work), AllocatedBy(work)];
        Array.Sort(runs);
        return runs[1];
    }

    protected void AddFile(string name, string text) => AssetStore.Mount(Files.Add(name, text));

    /// <summary>Instantiates an object that holds the given template elements.</summary>
    protected SceneObject Stand(string elements)
    {
        AddFile("stand.xml", $"<Object>{elements}</Object>");
        return Template.Read(AssetStore.ReadFile("stand", Template.Extension)!).Instantiate();
    }

    void Note(LogMessage message)
    {
        if (message.Level >= LogLevel.Error)
            Errors.Add(message.Text);
    }
}
