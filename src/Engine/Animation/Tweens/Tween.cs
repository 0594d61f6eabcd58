using Tarnvale.Engine.Scenes;

namespace Tarnvale.Engine.Animation;

/// <summary>Runs a value from 0 to 1 over time, a step each frame, until it ends, is cancelled or loses its owner.</summary>
public sealed class Tween(EngineObject owner, float duration, Action<float> onStep)
{
    static readonly List<Tween> Running = [];

    double elapsed;

    static Tween() => FrameLoop.Subscribe(FramePhase.Input, StepAll, order: -100);

    public float Delay { get; init; }
    public Ease Ease { get; init; }
    public TweenRepeat Repeat { get; init; }
    public bool UnscaledTime { get; init; }

    /// <summary>Runs after the last step. A repeating or a cancelled tween never gets there.</summary>
    public Action? OnFinished { get; init; }

    public bool IsLive
    {
        get => field && owner;
        private set;
    }

    /// <summary>The first step comes with the next frame, even when the duration is zero.</summary>
    public Tween Start()
    {
        if (!Running.Contains(this))
            Running.Add(this);
        (IsLive, elapsed) = (true, 0);
        return this;
    }

    public void Cancel() => IsLive = false;

    static void StepAll()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            try
            {
                Running[i].Step();
            }
            catch (Exception error)
            {
                Running[i].Cancel();
                Log.Exception(error);
            }
        }
        Running.RemoveAll(static tween => !tween.IsLive);
    }

    void Step()
    {
        elapsed += UnscaledTime ? Clock.UnscaledDelta : Clock.Delta;
        if (!IsLive || elapsed < Delay)
            return;
        double runs = duration > 0 ? (elapsed - Delay) / duration : 1;
        onStep(Ease.Evaluate(Progress(runs)));
        if (IsLive && Repeat == TweenRepeat.Once && runs >= 1)
        {
            IsLive = false;
            OnFinished?.Invoke();
        }
    }

    float Progress(double runs) =>
        (float)(
            Repeat switch
            {
                TweenRepeat.Restart => runs % 1,
                TweenRepeat.PingPong => 1 - Math.Abs(runs % 2 - 1),
                _ => Math.Min(runs, 1),
            }
        );
}
