namespace Tarnvale.Driver;

/// <summary>Shots of the engine and the content alone, each on an empty stage: no client flow, and no sandbox.</summary>
public abstract class BareShotGroup : ShotGroup
{
    public override float SettleSeconds => 0;

    public override void Enter(Player player) => player.MountAllContent();

    public override void Return(Player player)
    {
        Stage.Reset();
        AssetMgr.CreateReady();
    }

    /// <summary>Makes the templates in a folder of the shots available.</summary>
    protected static void MountTemplates(string folder)
    {
        var templates = new MemoryAssetSource();
        foreach (string file in Directory.GetFiles(Path.Combine(Workspace.Root, "tests/Driver/Shots", folder), "*.xml"))
            templates.Add(Path.GetFileName(file), File.ReadAllBytes(file));
        AssetStore.Mount(templates);
    }
}
