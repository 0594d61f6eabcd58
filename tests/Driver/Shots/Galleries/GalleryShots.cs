/*
 * Shows whole-canvas templates of the toolkit, one per shot, with no game page behind them. Enter
 * mounts the XML templates from the source folder as assets, and Of then loads one by name, lets
 * an optional step pose it, and gives it three frames. Poses that hold input down are undone in
 * Return.
 */
namespace Tarnvale.Driver;

/// <summary>The UI toolkit and the kit, shown by the templates beside this file.</summary>
public sealed class GalleryShots : BareShotGroup
{
    public override IEnumerable<Shot> Shots =>
        [Of("engine-ui", ShowBeforeCamera), Of("kit"), Of("kit-controls", WorkControls), Of("kit-dialog")];

    public override void Enter(Player player)
    {
        base.Enter(player);
        // The templates can name GalleryPage only once its assembly's component types are
        // registered, so this comes before any template is loaded.
        ComponentTypes.Register(typeof(GalleryPage).Assembly);
        var templates = new MemoryAssetSource();
        foreach (
            string file in Directory.GetFiles(Path.Combine(Workspace.Root, "tests/Driver/Shots/Galleries"), "*.xml")
        )
            templates.Add(Path.GetFileName(file), File.ReadAllBytes(file));
        AssetStore.Mount(templates);
    }

    public override void Return(Player player)
    {
        // WorkControls leaves a hover and a pressed finger behind, which would otherwise carry
        // over into the next shot.
        InputQueue.Reset();
        base.Return(player);
    }

    static Shot Of(string name, Action<Player, Canvas>? prepare = null) =>
        new(
            name,
            player =>
            {
                var canvas = Template.Load(name).Instantiate<Canvas>();
                prepare?.Invoke(player, canvas);
                player.Frames(3);
            }
        );

    static void ShowBeforeCamera(Player player, Canvas canvas)
    {
        canvas.Camera = new SceneObject("Camera").AddComponent<Camera>();
        canvas.Transform.FindDeep("typewriter")!.GetComponent<Text>()!.VisibleCharacters = 18;
    }

    static void WorkControls(Player player, Canvas canvas)
    {
        InputQueue.Hover(MiddleOf("hovered"));
        InputQueue.PressFinger(1, MiddleOf("pressed"));
        player.TapAt(MiddleOf("typing"));
        player.Type("Wren of the lake road, who types far more than fits");

        // The position is read from the laid-out rectangle at the moment of the call, and a name
        // missing from the template throws.
        Vector2 MiddleOf(string name) => ((UIRect)canvas.Transform.FindDeep(name)!).ScreenRect.Center;
    }
}
