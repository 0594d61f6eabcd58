using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

/// <summary>A stage with a root page, the kit and the common templates. An error in the log fails the test.</summary>
public abstract class PageTest : IDisposable
{
    static readonly Lazy<MemoryAssetSource> Common = new(ReadCommonAssets);

    protected readonly List<string> errors = [];
    protected readonly PageMgr root;
    readonly MemoryAssetSource own = new();
    int made;

    protected PageTest()
    {
        Stage.Reset();
        ForgetAssetMgr();
        InputQueue.Reset();
        // A robots panel's test starts a load test, in which no request opens the waiting page nor holds its button.
        Robots.activated = false;
        ComponentTypes.Register(typeof(Page).Assembly);
        AssetStore.Mount(Common.Value);
        Log.Written += Note;
        root = Make<PageMgr>("<RootPage><PageMgr /></RootPage>");
    }

    public void Dispose()
    {
        Stage.Reset();
        Log.Written -= Note;
        AssetStore.UnmountAll();
        Assert.True(errors is [], string.Join('\n', errors));
    }

    /// <summary>
    /// The stage is empty, so no manager is ready. Tests that hand in an inactive manager, or that run the update flow,
    /// would otherwise leave the next test reading from packs.
    /// </summary>
    static void ForgetAssetMgr() => (AssetMgr.obj, AssetMgr.ready, AssetMgr.useBundle) = (null!, false, false);

    /// <summary>Runs frames of a hundredth of a second, and at least one.</summary>
    protected static void Pass(float seconds = 0)
    {
        for (int frame = 0; frame < Math.Max(1, MathF.Round(seconds * 100)); frame++)
        {
            InputQueue.Poll();
            FrameLoop.Run(0.01f);
        }
    }

    protected static void Tap(UIComponent target) => Drag(target.UIRect.ScreenRect.Center, Vector2.Zero);

    protected static void Drag(Vector2 from, Vector2 by)
    {
        InputQueue.PressFinger(0, from);
        Pass();
        InputQueue.MoveFinger(0, from + by);
        Pass();
        InputQueue.ReleaseFinger(0);
        Pass();
    }

    protected static void Strike(Key key)
    {
        InputQueue.PressKey(key);
        Pass(0.03f);
        InputQueue.ReleaseKey(key);
        Pass(0.03f);
    }

    protected static void PressBack()
    {
        InputQueue.PressKey(Key.Escape);
        Pass();
        InputQueue.ReleaseKey(Key.Escape);
        Pass();
    }

    /// <summary>Makes a template available, and returns its name.</summary>
    protected string Define(string xml)
    {
        AssetStore.Unmount(own);
        AssetStore.Mount(own.Add($"made{++made}.xml", xml));
        return $"made{made}";
    }

    protected T Make<T>(string xml, Transform? parent = null)
        where T : Component =>
        Template.Load(Define(xml)).Instantiate(parent).GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>Puts an element on the root page.</summary>
    protected T Place<T>(string xml)
        where T : Component => Make<T>(xml, root.Transform);

    static MemoryAssetSource ReadCommonAssets()
    {
        var assets = new MemoryAssetSource();
        foreach (string file in Sources("ui/kit", "ui/common"))
            assets.Add(Path.GetFileName(file), File.ReadAllText(file));
        foreach (
            string file in Sources("icons/kit", "icons/builtin", "icons/currencies")
                .Where(file => file.EndsWith(".svg", StringComparison.Ordinal))
        )
            assets.Add(Path.GetFileNameWithoutExtension(file) + ".png", IconStep.Draw(File.ReadAllText(file), file));
        return assets;
    }

    static IEnumerable<string> Sources(params string[] folders) =>
        folders.SelectMany(folder =>
            Directory.GetFiles(Path.Combine(Workspace.Root, "content", folder), "*", SearchOption.AllDirectories)
        );

    void Note(LogMessage message)
    {
        if (message.Level >= LogLevel.Error)
            errors.Add(message.StackTrace == "" ? message.Text : $"{message.Text}\n{message.StackTrace}");
    }
}
