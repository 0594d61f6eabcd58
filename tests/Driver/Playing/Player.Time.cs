using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Tarnvale.Driver;

public sealed partial class Player
{
    public const float FrameSeconds = 1f / 60;

    /// <summary>The seconds on the game's clock that a step waits unless it is told otherwise.</summary>
    public const float Patience = 40;

    readonly Pace pace = new();
    Stopwatch? realFrame;

    /// <summary>Keeps to real time even while no server seems to be at work.</summary>
    public bool RealTime
    {
        get => pace.AlwaysRealTime;
        set => pace.AlwaysRealTime = value;
    }

    /// <summary>Races even while events come and go, unless the game itself makes the player wait.</summary>
    public bool Hasty
    {
        get => pace.OnlyWhileBlocked;
        set => pace.OnlyWhileBlocked = value;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (Device.QuitRequested)
                throw new StepFailure("The client has quit.");
            host.Step(TakeFrameSeconds());
            errors.Check();
            pace.EndFrame(FrameSeconds);
        }
    }

    /// <summary>
    /// Plays a gesture with each frame counting its own seconds, however long it really takes: the client tells a double
    /// click by its clock, and a busy machine's frames, counted as long as they took while the first tap's request was
    /// answered, had set the two taps farther apart than a double click's time.
    /// </summary>
    void InOwnTime(Action gesture)
    {
        pace.CountsOwnSeconds = true;
        try
        {
            gesture();
        }
        finally
        {
            pace.CountsOwnSeconds = false;
        }
    }

    /// <summary>Plays some steps with every frame drawn and the game's clock following the real one, for measurements.</summary>
    public T AsInAWindow<T>(Func<T> steps)
    {
        (realFrame, RealTime, Graphics.Paused) = (Stopwatch.StartNew(), true, false);
        var result = steps();
        (realFrame, RealTime, Graphics.Paused) = (null, false, true);
        return result;
    }

    public void Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds));

    public void WaitFor(
        Func<bool> condition,
        float seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => Until(() => condition() ? null : $"it never held that {what.Replace("() => ", "")}", seconds);

    /// <summary>Waits for an active component of a type, such as a page, that is not on a page fading out.</summary>
    public T WaitFor<T>(float seconds = Patience)
        where T : Component
    {
        Until(() => Standing<T>() ? null : $"no {typeof(T).Name} appeared", seconds);
        return Standing<T>()!;
    }

    /// <summary>A page that has been closed still stands while it fades, and is not the one that a step waits for.</summary>
    static T? Standing<T>()
        where T : Component =>
        SceneObject.FindAllOfType<T>().Find(found => found.GetComponentInParent<Page>() is not { IsClosing: true });

    public void WaitForGone<T>(float seconds = Patience)
        where T : Component => Until(() => SceneObject.FindOfType<T>() ? $"{typeof(T).Name} stayed" : null, seconds);

    public void WaitForScene(string name, float seconds = Patience) =>
        Until(() => SceneLoader.CurrentName == name ? null : $"the scene '{name}' was not reached", seconds);

    public void Expect(bool condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!condition)
            throw new StepFailure($"Expected that {what}.");
    }

    /// <summary>Lets errors that contain this text be logged during some steps.</summary>
    public void AllowingError(string fragment, Action steps)
    {
        errors.Allow(fragment);
        try
        {
            steps();
            errors.Check();
        }
        finally
        {
            errors.Forbid(fragment);
        }
    }

    float TakeFrameSeconds()
    {
        var seconds = (float?)realFrame?.Elapsed.TotalSeconds ?? pace.NextFrameSeconds;
        realFrame?.Restart();
        return seconds;
    }

    /// <summary>Runs frames for as long as there is an obstacle, and fails with the last one when the time is up.</summary>
    void Until(Func<string?> obstacle, float seconds)
    {
        for (var waited = 0f; obstacle() is { } reason; waited += FrameSeconds)
        {
            if (waited >= seconds)
                throw new StepFailure($"In {seconds:0.#} s, {reason}.");
            Frames(1);
        }
    }
}
