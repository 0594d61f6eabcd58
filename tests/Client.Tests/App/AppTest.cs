using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

/// <summary>A <see cref="PageTest"/> with a ready asset manager and the application's own templates.</summary>
public abstract class AppTest : PageTest
{
    protected readonly MemoryAssetSource assets = new();

    protected AppTest()
    {
        GameTables.Load();
        foreach (var file in Directory.GetFiles(Path.Combine(Workspace.Sources, "ui/app")))
            assets.Add(Path.GetFileName(file), File.ReadAllText(file));
        foreach (var picture in (string[])["lakeside-dusk", "loading-clear"])
            assets.Add(picture + ".png", Texture.White.EncodePng());
        AssetStore.Mount(assets.Add("strings_en.txt", GameTables.Text("strings_en")!));
        AssetMgr.CreateReady();
        Sound.loadMethod = _ => null;
    }
}
