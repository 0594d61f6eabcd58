using VirtualLog = VirtualQorin.VirtualLog;

namespace Tarnvale.Client.App;

/// <summary>The application as a whole: its start-up settings, restarting it in place and quitting it.</summary>
public static class ThisApp
{
    public const int FPS_NORMAL = 60;
    public const int FPS_SAVE = 30;
    public const int BEST_HEIGHT = 720;
    public const int LOW_HEIGHT = 540;

    /// <summary>In megabytes.</summary>
    public const int LOW_MEMORY_SIZE = 1536;

    public static readonly int originWidthScreen = Screen.Width;
    public static readonly int originHeightScreen = Screen.Height;
    public static readonly float aspectScreen = Screen.Aspect;

    public static bool ready;

    // Set when a developer has started in that scene, without the flow that leads to it.
    public static bool runInBattleScene;
    public static bool runInTitleScene;
    public static bool runInSelectCharScene;

    public static bool isLowScreen;

    /// <summary>The screen is lower than the height that the game would draw at, so it keeps its own size.</summary>
    public static bool isLowScreenWithRecommended;
    public static bool isLowMemory;

    public static int nowWidthScreen => Screen.Width;
    public static int nowHeightScreen => Screen.Height;

    /// <summary>Applies the start-up settings. Every scene calls it; only the first after a start or restart acts.</summary>
    public static void Start()
    {
        if (ready)
            return;
        ready = true;
        Option.Init();
        VLogSave.Start();
        NoteFirstScene();
        VirtualLog.showMethod = ShowLog;
        Clock.FrameCap = FPS_NORMAL;
        Screen.KeepAwake = true;
        DetectDevice();
        var (width, height) = isLowScreenWithRecommended
            ? (originWidthScreen, originHeightScreen)
            : ResolutionFor(originWidthScreen, originHeightScreen, Option.lowResolution);
        Screen.SetResolution(width, height);
        // Half-size textures go with the low resolution.
        Texture.ReducedLevels = Option.lowResolution ? 1 : 0;
        SetupShadowByOption();
    }

    /// <summary>The size to draw at: the target height in the screen's shape, but never more than the screen has.</summary>
    public static (int Width, int Height) ResolutionFor(int width, int height, bool lowResolution)
    {
        var target = lowResolution ? LOW_HEIGHT : BEST_HEIGHT;
        return height < target ? (width, height) : ((int)MathF.Round(target * (float)width / height), target);
    }

    public static void SetupShadowByOption() =>
        Atmosphere.Shadows = Option.graphicsLv switch
        {
            <= 0 => ShadowQuality.Off,
            1 => ShadowQuality.Low,
            _ => ShadowQuality.Medium,
        };

    /// <summary>Drops the session and the caches and goes back to the first scene. The options stay.</summary>
    public static void Restart()
    {
        ready = false;

        // The scene lasts until the next frame, and must not meet the empty account meanwhile.
        Stage.DeactivateScene();
        foreach (var keeper in (Component?[])[SceneChanger.single, Net.single, AssetMgr.obj])
            if (keeper)
                EngineObject.DestroyNow(keeper.SceneObject);

        PageBattle.ClearCachedUi();
        AccountData.Destroy();
        PageRepeat.Forget();
        TownUnitCaching.Clear();
        CommonUI.InitChachedData();
        SceneLoader.Load(ClientEntry.FirstScene);
    }

    public static void AppQuit() => Device.Quit();

    /// <summary>The sink of the engine-free code's log. Any thread may call it.</summary>
    public static void ShowLog(int level, string text)
    {
        if (level == VirtualLog.ErrorLevel)
            Log.Error(text);
        else if (level == VirtualLog.WarningLevel)
            Log.Warning(text);
        else
            Log.Info(text);
    }

    static void NoteFirstScene()
    {
        runInBattleScene = SceneLoader.CurrentName == "Battle";
        runInTitleScene = SceneLoader.CurrentName == "Title";
        runInSelectCharScene = SceneLoader.CurrentName == "SelectCharacter";
        if (runInBattleScene)
            Log.Info(STR.YELLOW("This Application started from Battle Scene"));
    }

    static void DetectDevice()
    {
        isLowScreen = originHeightScreen < BEST_HEIGHT;
        isLowScreenWithRecommended = originHeightScreen < (Option.lowResolution ? LOW_HEIGHT : BEST_HEIGHT);
        isLowMemory = Device.MemoryMegabytes < LOW_MEMORY_SIZE;
        var screen = STR.YELLOW($"{originWidthScreen}x{originHeightScreen}");
        var memory = STR.YELLOW($"{Device.MemoryMegabytes}");
        Log.Info(
            $"Detected Screen{(isLowScreen ? "(LowScreen)" : "")} : {screen}\n"
                + $"Detected System Memory{(isLowMemory ? "(LowMemory)" : "")} : {memory}MB"
        );
    }
}
