namespace Tarnvale.Client.Modes;

/// <summary>
/// The routine that fills a list of rows one after another. Starting it again stops the one that runs, so that a quick
/// change of order or tab never mixes the rows of two builds.
/// </summary>
public sealed class RowRebuild
{
    Routine? running;

    public bool IsRunning => running is { IsDone: false };

    public void Start(Component owner, IEnumerator steps)
    {
        owner.StopRoutine(running);
        running = owner.StartRoutine(steps);
    }
}
