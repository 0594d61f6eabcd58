/*
 * Stages screen effects one at a time, keeps a still of each and lays the stills out on one sheet.
 * ShowSheet runs each stage in Stills through Take, which sets up a sample field, lets the stage
 * act on it, draws one frame, reads it back and calls Return before the next stage begins. Only
 * then is the sheet loaded, and each texture goes to the RawImage that bears the still's name. The
 * templates named here come from the XML files that Enter mounts, so it has to run first.
 */
using Tarnvale.Client.Fx;
using Tarnvale.Client.Session;
using Tarnvale.Client.UI;
using Tarnvale.Client.Units;
using Tarnvale.Client.Worlds;
using Tarnvale.Core.Room;

namespace Tarnvale.Driver;

/// <summary>A sheet of the screen effects, each caught over the sample field, with the UI effects running below.</summary>
public sealed class EffectShots : BareShotGroup
{
    /// <summary>
    /// Each name is both a dictionary key, so it must be unique, and the name of a RawImage in the
    /// "effects" template, without which Find fails.
    /// </summary>
    static readonly (string Name, Action<Player> Stage)[] Stills =
    [
        ("blur", BlurBehindPage),
        ("break", BreakScreen),
        ("grey", player => Age(player, colorized: false)),
        ("color", player => Age(player, colorized: true)),
        ("slice", SeeThroughWall),
        ("lines", DrawLines),
        ("trail", Dash),
        ("banner", FlyBannerIn),
    ];

    public override IEnumerable<Shot> Shots => [new("effects", ShowSheet)];

    public override void Enter(Player player)
    {
        base.Enter(player);
        var templates = new MemoryAssetSource();
        // Files are mounted under their bare names, so effects-page.xml in the folder is what
        // "effects-page" loads.
        foreach (string file in Directory.GetFiles(Path.Combine(Workspace.Root, "tests/Driver/Shots/Effects"), "*.xml"))
            templates.Add(Path.GetFileName(file), File.ReadAllBytes(file));
        AssetStore.Mount(templates);
    }

    void ShowSheet(Player player)
    {
        // ToDictionary takes every still at once, before the sheet exists, so the sheet shows in
        // none of them and no Return in Take comes after it.
        var stills = Stills.ToDictionary(still => still.Name, still => Take(player, still.Stage));
        var sheet = Template.Load("effects").Instantiate().Transform;
        foreach (var (name, texture) in stills)
            Find<RawImage>(name).Texture = texture;
        player.Wait(0.7f);
        ShiningGraphic.Start(Find<RawImage>("shining"));
        player.Frames(12);

        T Find<T>(string name)
            where T : class => sheet.FindDeep(name)!.GetComponent<T>()!;
    }

    Texture? Take(Player player, Action<Player> stage)
    {
        SampleField.Create().Transform.Find("Slash")!.SceneObject.SetActive(false);
        SampleField.AddImp(2.2f, -0.6f, 220);
        stage(player);
        DrawFrame(player);
        // With no graphics attached there is nothing to read back, so the still is null and the
        // sheet's image gets a null texture.
        var still = Graphics.IsAttached ? Graphics.ReadPixels() : null;
        still?.Filter = TextureFilter.Mipmapped;
        Return(player);
        return still;
    }

    static void DrawFrame(Player player)
    {
        // Drawing is let through for a single frame and paused again, so the frames that a stage
        // runs to settle need not be drawn.
        Graphics.Paused = false;
        player.Frames(1);
        Graphics.Paused = true;
    }

    static void BlurBehindPage(Player player)
    {
        // The holder is made inactive before the Viewer is added, as it is needed only to hand
        // BlurMgr a camera and an align rate.
        var holder = new SceneObject();
        holder.SetActive(false);
        var viewer = holder.AddComponent<Viewer>();
        (viewer.camera, viewer.alignRate, GamePlayInfo.PlayType) = (Camera.Main!, 1, new(WorldType.Town));
        Template.Load("TownBlur").Instantiate<BlurMgr>().viewer = viewer;
        Template.Load("effects-root").Instantiate();
        player.Frames(1);
        PageMgr.Add("effects-page");
        player.Wait(0.5f);
    }

    static void BreakScreen(Player player)
    {
        var breaker = Template.Load("ScreenBreak").Instantiate<EnvBreaker>();
        breaker.Breaking();
        // Breaking gets one frame with the camera at its first place; only then does the camera
        // move, so the view behind the pieces differs from the one that broke.
        player.Frames(1);
        Camera.Main!.Transform.Position += new Vector3(-8, 0, 20);
        breaker.SetRate(0.35f);
    }

    static void Age(Player player, bool colorized)
    {
        // The tuple assigns from left to right: the filter is off while colorized is set, and
        // comes on with the value in place.
        var filter = Camera.Main!.SceneObject.AddComponent<OldTV>();
        (filter.Enabled, filter.colorized, filter.Enabled) = (false, colorized, true);
        player.Frames(1);
    }

    static void SeeThroughWall(Player player)
    {
        Template.Load("effects-wall").Instantiate();
        var (eye, hero) = (Camera.Main!.Transform, SampleField.AddImp(0, -1, 160).Transform.Position);
        (Viewer.lastPos, Viewer.lastForward, Viewer.lastTarPos) = (eye.Position, eye.Forward, hero);
        DigitalSlice.OnCameraStarted();
        DigitalSlice.OnCameraUpdated(hero);
        player.Wait(0.5f);
    }

    static void DrawLines(Player player)
    {
        Effect.Create(Template.Load("effects-lines"), null);
        player.Wait(0.4f);
    }

    static void Dash(Player player)
    {
        var body = SampleField.AddImp(-3, -4, 90);
        var unit = body.Transform.Root.SceneObject.AddComponent<UnitAnimator>();
        // The imp's own clip is put in the Action0 slot, and cat and aniState are set to match,
        // because the trail is built for that category.
        var clip = unit.anis[(int)AniCat.Action0].clip = unit.animation.Clip!;
        (unit.cat, unit.aniState) = (AniCat.Action0, unit.animation[clip.Name]!);
        var shared = new SceneObject().AddComponent<WorldRes>();
        shared.mblurCoverShader = Shader.Find("Kestrano/MotionBlurCover");

        var trail = new SceneObject("MotionBlur", unit.Transform).AddComponent<MotionBlurPreset>();
        var noise = AssetStore.Load<Texture>("SliceCells");
        unit.StartRoutine(trail.BuildPreset(unit, noise, body, null, null, (int)AniCat.Action0, 0, 12));
        // The preset is built by a routine, which gets 14 frames before the blur starts; the clip
        // is then wound back to its beginning.
        player.Frames(14);
        unit.aniState.Time = 0;
        trail.StartMotionBlur(1);
        // Twelve steps of 0.25 carry the unit 3 units to the right, one frame a step, so the trail
        // has a path to follow.
        for (int frame = 0; frame < 12; frame++)
        {
            unit.Transform.Position += Vector3.Right * 0.25f;
            player.Frames(1);
        }
    }

    static void FlyBannerIn(Player player)
    {
        Template.Load("totalelimination").Instantiate(Camera.Main!.Transform);
        player.Wait(4.25f);
    }
}
