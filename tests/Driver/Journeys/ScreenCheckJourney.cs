/*
 * Tries the checks made when a picture is taken, by building scenes that should pass and scenes
 * that should fail. Each sitting mounts the content itself and alternates plain pictures, which
 * must succeed, with ExpectFailure, which wants a given phrase in the failure. One sitting covers
 * a label in steps; the other takes a 3D object through the life of the page it belongs to.
 */
namespace Tarnvale.Driver;

/// <summary>Proves that a picture fails on a text that something hides, and on a 3D object that outlives its page.</summary>
sealed class ScreenCheckJourney : Journey
{
    /// <summary>
    /// The blot shares the centre of the words and starts inactive, as does the sheet, so the first
    /// picture finds nothing covered.
    /// </summary>
    const string Page = """
        <Screen>
          <Label id="words" text="Read these words" anchor="center" pos="0 120" />
          <Button id="own" text="Marked" icon="glyph-star" anchor="center" pos="0 40" />
          <Rect id="blot" anchor="center" pos="0 120" size="260 44" active="false"><Image sprite="kit-fill" color="panel" /></Rect>
          <Panel id="sheet" anchor="center" pos="0 -120" size="300 120" active="false">
            <Label text="Under a sheet" />
            <Rect anchor="fill"><Image sprite="kit-fill" color="panel" /></Rect>
          </Panel>
        </Screen>
        """;

    public override Action<Player>[] Sittings => [FindsHiddenText, FindsAStrandedModel];

    static void FindsHiddenText(Player player)
    {
        player.MountAllContent();
        AssetStore.Mount(new MemoryAssetSource().Add("Covers.xml", Page));
        var screen = Template.Load("Covers").Instantiate().Transform;
        player.WaitFor("own");
        player.Picture("readable");

        var blot = screen.Find("blot")!.SceneObject;
        blot.SetActive(true);
        DriverJourney.ExpectFailure("lies under", () => player.Picture("blotted"));
        // The blot stays in place but lets the words show through at 0.4 alpha, and the same
        // picture must now pass.
        blot.GetComponent<Image>()!.Alpha = 0.4f;
        player.Picture("seen-through");

        // A sheet that covers all of its part hides it on purpose, as a locked row's veil does.
        screen.Find("sheet")!.SceneObject.SetActive(true);
        player.Picture("sheet");
    }

    static void FindsAStrandedModel(Player player)
    {
        player.MountAllContent();
        var eye = new SceneObject("Eye").AddComponent<Camera>();
        (eye.Depth, eye.Clear, eye.Transform.Position) = (30, CameraClear.Depth, new Vector3(0, 0, -5));
        var sword = new SceneObject("Sword").AddComponent<MeshRenderer>();
        sword.Mesh = Primitives.Find("cube");
        sword.Material = new Material(Shader.Find("Unlit")) { Color = Color.White };

        var own = Open(player, "The sword's own page.");
        // Ties the sword to its page; the two failures below depend on this tie.
        PageModel.Show(sword.SceneObject, own);
        player.Picture("shown");
        var later = Open(player, "A page opened over it.");
        DriverJourney.ExpectFailure("is drawn over PageMsgBox", () => player.Picture("over-a-later-page"));
        PageMgr.Remove(later);
        PageMgr.Remove(own);
        // Both pages must be gone before the next picture, or it could fail for the later page
        // again and not for the closed one.
        player.WaitFor(() => !own && !later);
        DriverJourney.ExpectFailure("still drawn after PageMsgBox has closed", () => player.Picture("stranded"));
        // Forgetting the sword ends its tie to the closed page, and after one frame the picture
        // passes.
        PageModel.Forget(sword.SceneObject);
        player.Frames(1);
        player.Picture("forgotten");
    }

    static PageMsgBox Open(Player player, string words)
    {
        var box = PageMgr.Add<PageMsgBox>();
        box.SetConfirm("Trial", words);
        player.WaitFor(Target.Saying(words));
        return box;
    }
}
