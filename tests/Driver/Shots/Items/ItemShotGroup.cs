namespace Tarnvale.Driver;

/// <summary>Pages that need an account with items, but neither a server nor a town.</summary>
public abstract class ItemShotGroup : BareShotGroup
{
    const string EmptyScene = """
        <Scene><BlankCamera color="#2a3563" /><RootPage><PageMgr /></RootPage></Scene>
        """;

    /// <summary>Puts up a root page on which others can be opened, once all content is mounted.</summary>
    public static void SetStage(Player player)
    {
        AssetStore.Mount(new MemoryAssetSource().Add("item-stage.xml", EmptyScene));
        SceneLoader.Load("item-stage");
        player.Frames(3);
    }

    /// <summary>A shot that starts from an empty stage and <see cref="SampleItems.Fill"/>.</summary>
    protected static Shot WithItems(string name, Action<Player> show) =>
        new(
            name,
            player =>
            {
                SampleItems.Fill();
                SetStage(player);
                show(player);
                player.Frames(90);
            }
        );
}
