namespace Tarnvale.Engine.Scenes;

/// <summary>
/// Work spread over frames. Its iterator yields null to wait a frame, a <see cref="Wait"/> or other
/// <see cref="IWaitable"/> to wait for that, or another iterator to run it to its end first.
/// </summary>
public sealed class Routine : IWaitable
{
    /// <summary>Lets a frame pass in a loop whose nested iterators never wait.</summary>
    const int MostNestedCallsInOneFrame = 500;

    static readonly List<Routine> live = [];

    readonly Stack<IEnumerator> calls = new(2);
    IWaitable? awaited;
    int lastFrame;

    internal Routine(IEnumerator steps) => calls.Push(steps);

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal void Start()
    {
        Resume();
        if (!IsDone)
            live.Add(this);
    }

    internal static void ResumeAll(bool endOfFrame)
    {
        for (int i = 0, count = live.Count; i < count; i++)
            if (live[i] is { IsDone: false } routine && routine.IsDue(endOfFrame))
                routine.Resume();
        live.RemoveAll(static routine => routine.IsDone);
    }

    bool IsDue(bool endOfFrame)
    {
        if (awaited == Wait.EndOfFrame)
            return endOfFrame;
        // One that waits for another goes on in the frame in which that one ends.
        return !endOfFrame && (lastFrame != Clock.FrameCount || awaited is Routine { IsDone: true });
    }

    void Resume()
    {
        try
        {
            if (awaited is null or { IsDone: true })
                RunToNextWait();
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Stop();
        }
    }

    void RunToNextWait()
    {
        lastFrame = Clock.FrameCount;
        awaited = null;
        for (int nested = 0; !IsDone && nested < MostNestedCallsInOneFrame; )
        {
            var call = calls.Peek();
            if (!call.MoveNext())
            {
                calls.Pop();
                IsDone |= calls.Count == 0;
            }
            else if (call.Current is IEnumerator inner)
            {
                calls.Push(inner);
                nested++;
            }
            else
            {
                awaited = call.Current as IWaitable;
                return;
            }
        }
    }
}
