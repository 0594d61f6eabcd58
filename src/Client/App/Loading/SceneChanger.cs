namespace Tarnvale.Client.App;

/// <summary>
/// The loading overlay. It covers the screen, waits for the server's answer if asked to, swaps the scene behind itself,
/// and leaves once the new scene has called <see cref="CompleteProgress"/>.
/// </summary>
public sealed partial class SceneChanger : Component
{
    /// <summary>Real seconds that the server has for its answer: as long as the waiting page gives it.</summary>
    public const float AnswerPatience = 30;

    /// <summary>Real seconds after which an answer still awaited is called slow.</summary>
    public const float SlowAnswerSeconds = 3;

    public static SceneChanger? single;

    public string sceneName = "";
    public bool waitingPacket;
    public bool failedPacket;
    public bool sceneChanged;

    /// <summary>Set it to have the scene loaded once more.</summary>
    public bool rewind;

    /// <summary>For an overlay that stands in a scene: it loads nothing, and only fades away.</summary>
    [Authored]
    bool builtInMode;

    [Authored]
    UITweenGroup tween;

    Action? onFailedPacket;

    /// <summary>Does nothing while another change is under way.</summary>
    public static void LoadScene(string sceneName, bool waitPacket = false, Action? onFailed = null)
    {
        if (single)
            return;
        if (World.single)
            World.single.StopAllRoutines();

        LoadTimeline.Begin(sceneName);
        if (UIAssets.Create(nameof(SceneChanger))?.GetComponent<SceneChanger>() is { } overlay)
            (overlay.sceneName, overlay.waitingPacket, overlay.onFailedPacket) = (sceneName, waitPacket, onFailed);
    }

    public static void LoadBattleScene() => LoadScene("Battle");

    /// <summary>Ends the wait for the server's answer.</summary>
    public void ReceiveFailedPacket(bool failed) => (waitingPacket, failedPacket) = (false, failed);

    protected override void OnCreated()
    {
        if (single)
        {
            Enabled = false;
            Destroy(SceneObject);
            return;
        }
        single = this;
        Resize();
        if (!builtInMode)
        {
            SceneObject.KeepAcrossScenes();
            if (!HasField)
                UseDefaultPicture();
        }
        PopupNoty.StopCheck();
    }

    protected override void OnStarted() => StartRoutine(builtInMode ? FadeBuiltIn() : Change());

    protected override void OnDestroyed()
    {
        if (single != this)
            return;
        (single, Graphics.IsCovered) = (null, false);
        LoadTimeline.End();
    }

    IEnumerator Change()
    {
        tween.StartMembersNow(TWTag.TagA);
        yield return null;
        ShowRandomTip();
        StartRoutine(FadeIn());
        if (HasField)
            ShowPlace();

        yield return WaitForAnswer();
        LoadTimeline.Mark("answer");
        if (failedPacket)
        {
            yield return Wait.While(tween.IsTweening);
            onFailedPacket?.Invoke();
        }
        else
            yield return LoadUntilComplete();

        // The old scene's textures and shaders are deleted by now.
        NativeHeap.ReturnFreePages();
        Graphics.IsCovered = false;
        StartRoutine(FadeOut());
        tween.StartMembersNow(TWTag.TagB);
        yield return Wait.While(tween.IsTweening);
        Destroy(SceneObject);
    }

    IEnumerator WaitForAnswer()
    {
        var deadline = Wait.RealSeconds(AnswerPatience);
        var slow = Wait.RealSeconds(SlowAnswerSeconds);
        yield return Wait.Until(() => !waitingPacket || slow.IsDone);
        SayServerIsSlow(waitingPacket);
        yield return Wait.Until(() => !waitingPacket || deadline.IsDone);
        SayServerIsSlow(false);
        if (waitingPacket)
            ReceiveFailedPacket(failed: true);
    }

    IEnumerator LoadUntilComplete()
    {
        do
        {
            rewind = false;
            yield return SwapScene();
            sceneChanged = true;
            yield return LoadBudget.Until(() => progress >= 1 || rewind);
        } while (rewind);
        LoadTimeline.Mark("content");
    }

    /// <summary>The old scene runs on until the overlay covers it.</summary>
    IEnumerator SwapScene()
    {
        Log.Info(STR.YELLOW($"Load scene '{sceneName}'"));
        var load = SceneLoader.LoadAsync(sceneName);
        load.AllowActivation = false;
        yield return Wait.Until(() => load.Progress >= SceneLoad.Prepared && !tween.IsTweening());
        LoadTimeline.Mark("cover");
        Graphics.IsCovered = load.AllowActivation = true;
        yield return load;
        LoadTimeline.Mark("scene");
        // What the old scene held is garbage now; collecting it behind the overlay keeps it from piling up trip by trip,
        // and compacting the heap gives the system back the room that the old scene's large files left.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
