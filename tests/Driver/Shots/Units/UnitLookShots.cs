/*
 * Sets up two bare scenes by hand, one of signs and props and one of the effects that cover a
 * unit's body. AddFigure and Put supply the figures and props, and each shot then starts its
 * effects and counts frames, so that every effect is caught at a chosen age. The order of the
 * calls and the frame counts between them therefore decide what the picture shows.
 */
using Tarnvale.Client.Common;
using Tarnvale.Client.Fx;
using Tarnvale.Client.Units;

namespace Tarnvale.Driver;

/// <summary>What is drawn on and around units: covers, quest signs, guide arrows, the keypad and the greeting panel.</summary>
public sealed class UnitLookShots : BareShotGroup
{
    public override IEnumerable<Shot> Shots => [new("unit-signs", ShowSigns), new("unit-covers", ShowCovers)];

    static void ShowSigns(Player player)
    {
        SampleField.CreateBare();
        // The four signs stand 1.6 apart in the back row, at x -5, -3.4, -1.8 and -0.2.
        string[] signs = ["01_Gold", "02_Gold", "01", "01_Mono"];
        foreach (var (i, sign) in signs.Index())
            AddFigure(-5 + 1.6f * i, 1).CreateEffect("QuestIcon_" + sign);
        AddFigure(-3.5f, -1.5f).CreateEffect("guidedir");
        AddFigure(-1.2f, -1.5f).CreateEffect("guidedirred");

        var keypad = Put("KeyPad", new(1.2f, 1.6f, -3)).GetComponent<KeyPadEffect>()!;
        Effect
            .Create(Template.Load("EF_Pad_Maintain"), null)
            .SetCustomTransform(keypad.Transform.Position, Quaternion.Identity);
        // The component is switched off so that its own updates don't move the drone from its
        // place.
        Put("Drone", new(3.4f, 0.6f, -1)).GetComponent<Drone>()!.Enabled = false;
        for (int item = 0; item < 6; item++)
            Put($"DroneItem{item}", new(2.4f + 0.6f * item, 0.5f, -1));

        var screen = Any.NewUISceneObject(null, "Screen").AddComponent<Canvas>();
        Template.Load("Meeting").Instantiate<Meeting>(screen.Transform).Show(1, battleUI: false);
        player.Frames(70);
        // Pushed late, after 70 frames for the rest of the scene, so that the key is pictured just
        // 2 frames into its press.
        keypad.Push(4);
        player.Frames(2);
    }

    static void ShowCovers(Player player)
    {
        SampleField.CreateBare();
        // The shaders and textures that the covers draw with are filled in here by hand, before
        // any figure is made or any cover fired.
        var shared = new SceneObject().AddComponent<WorldRes>();
        (shared.hitCoverShader, shared.brightCoverShader) = (Shader.Find("Cover/Hit"), Shader.Find("Cover/Bright"));
        shared.hitCoverTextures = shared.brightCoverTextures = [
            .. WorldRes.full.Select(name => AssetStore.Load<Texture>("Cover" + name)),
        ];

        var looks = Enumerable
            .Range(0, 6)
            .Select(i => AddFigure(1.55f * i - 4, -2.5f).GetComponent<UnitRendering>()!)
            .ToArray();
        // The dissolving figure starts first and gets 47 frames in all (40 + 5 + 2), the first red
        // cover gets 7, and the rest get 2. Figures 0 and 1 thus show the same red cover at two
        // ages.
        shared.dissolveTexture = AssetStore.Load<Texture>("DissolveNoise");
        looks[5].SetDissolve(0.55f);
        looks[5].StartParticle(Template.Load("DeathEmbers"));
        player.Frames(40);
        looks[0].FireHitCover(WorldRes.Preset.Red);
        player.Frames(5);
        looks[1].FireHitCover(WorldRes.Preset.Red);
        looks[2].FireBright(WorldRes.Preset.Blue, 2, 0.5f);
        looks[3].SnapShot(WorldRes.Preset.Purple, 2, 1);
        // The figure steps aside after its snapshot, as the two would otherwise stand in one
        // place.
        looks[3].Transform.Position += new Vector3(0.7f, 0, 0.7f);
        looks[4].SetTransparent(0.5f);
        player.Frames(2);
    }

    static SceneObject Put(string template, Vector3 position)
    {
        var copy = Template.Load(template).Instantiate();
        copy.Transform.Position = position;
        return copy;
    }

    /// <summary>
    /// The components go on the root above the imp's body, so the figure returned stands for the
    /// whole unit and can be moved as one.
    /// </summary>
    static UnitAnimator AddFigure(float x, float z)
    {
        var body = SampleField.AddImp(x, z, 150);
        body.Name = "mesh";
        var figure = body.Transform.Root.SceneObject.AddComponent<UnitAnimator>();
        figure.SceneObject.AddComponent<UnitRendering>();
        return figure;
    }
}
