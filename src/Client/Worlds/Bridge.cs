namespace Tarnvale.Client.Worlds;

/// <summary>Drives an almost empty scene between two others, so that the first is gone before the second loads.</summary>
public sealed class Bridge : Component
{
    const float Pause = 0.15f;

    public static string sceneName = "";

    public static void LoadScene(string sceneName)
    {
        Bridge.sceneName = sceneName;
        SceneLoader.Load("Bridge");
    }

    protected override void OnStarted() => StartRoutine(GoOn());

    static IEnumerator GoOn()
    {
        yield return Wait.RealSeconds(Pause);
        if (sceneName == World.SceneName)
            SceneChanger.LoadBattleScene();
        else
            SceneLoader.Load(sceneName);
    }
}
