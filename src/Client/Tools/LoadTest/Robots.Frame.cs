namespace Tarnvale.Client.Tools;

// Each frame: start the robots that are due, step them all, and let the bars fall.
public sealed partial class Robots
{
    const float ErrorFadePerSecond = 0.5f;
    const float QuitGap = 0.1f;
    const float LastWait = 1;

    protected override void OnFrame()
    {
        float delta = Clock.UnscaledDelta;
        if (!ready)
        {
            FadeError(delta);
            return;
        }

        while (!quit && _Injection()) { }
        foreach (var robot in robots)
            robot.Update();
        foreach (var (state, bar) in states)
            if (state != State.StandBy)
                bar.Reduce(delta * REDUCE);
        clientFps.Value = OneDecimal(1 / fpsChecker.deltaTime);
    }

    void FadeError(float delta)
    {
        if (error.SceneObject.ActiveInHierarchy && error.Alpha > 0)
            error.Alpha = Math.Max(0, error.Alpha - ErrorFadePerSecond * delta);
    }

    /// <summary>Starts the next robot if it is due. The schedule counts from the start, so a long frame catches up.</summary>
    bool _Injection()
    {
        if (robotsCount == 0 || Now < nextInjection)
            return false;
        nextInjection += injectionGap;
        robotsCount--;
        robots.Add(new Robot(newUid, this));
        newUid++;
        Injected++;
        return true;
    }

    public void OnQuit()
    {
        if (quit)
            return;
        quit = true;
        quitMsg.Value = "W A I T  T O  Q U I T";
        quitMsg.SceneObject.SetActive(true);
        if (objQuit.GetComponent<ButtonHelper>() is { } button)
            button.DisableAndGreyScale();
        if (objQuit.GetComponent<CanvasGroup>() is { } group)
            (group.Alpha, group.Interactable) = (0.7f, false);
        StartRoutine(_OnQuit());
    }

    /// <summary>Shuts one robot every tenth of a second, then ends the process.</summary>
    IEnumerator _OnQuit()
    {
        while (robots.Count > 0)
        {
            var robot = robots[0];
            robots.RemoveAt(0);
            robot.Quit();
            yield return Wait.RealSeconds(QuitGap);
        }
        yield return Wait.RealSeconds(LastWait);
        Device.Quit();
    }
}
