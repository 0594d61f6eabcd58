/*
 * Checks effects that cover or alter the whole screen, and the motion trail of a moving unit.
 * Tests share one main camera, made in the constructor, and several read its layer mask to see
 * which units are hidden. Effects that work while drawing are driven by Draw, which pairs frames
 * of time with drawn frames; the others need Pass alone. MakeBlur and MakeTrail wire up the
 * objects that their effects expect, and Load takes the screen effects' markup from the content
 * folder, so changes to that markup can change the results here.
 */
using Tarnvale.ContentBuilder;

namespace Tarnvale.Client.Tests;

public sealed class ScreenEffectTests : EffectTest
{
    readonly Camera camera;

    public ScreenEffectTests() => camera = Make<Camera>("""<Object><Camera isMain="true" /></Object>""");

    [Fact]
    public void TheTownRestsBehindAPageAndComesBackAfterIt()
    {
        var (blur, viewer) = MakeBlur();
        var page = PageMgr.Add<PageMsgBox>();
        Draw(0.3f);
        Assert.True(viewer.backOff);

        PageMgr.Remove(page);
        Draw(0.1f);
        // The viewer goes back to work before the blur has gone, so for a while both hold: backOff
        // is false and the blur's renderer is still there. After 0.3 seconds more it is not.
        Assert.Equal((false, true), (viewer.backOff, IsShown()));
        Draw(0.3f);
        Assert.False(IsShown());

        bool IsShown() => blur.GetComponentInChildren<MeshRenderer>() is not null;
    }

    /// <summary>
    /// The page closes either after the capture has been drawn or before any frame was. The hero's
    /// layer is taken out of the mask in both cases and must come back in both.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APageThatClosesRightAfterTheCaptureLeavesTheHeroVisible(bool drawn)
    {
        MakeBlur().Viewer.extraData = new CamData { blend = 1 };
        var page = PageMgr.Add<PageMsgBox>();
        Pass();
        Assert.False(camera.Mask.Contains(Layers.IndexOf("MyUnit")));

        if (drawn)
            Graphics.DrawFrame();
        PageMgr.Remove(page);
        Pass();
        Assert.True(camera.Mask.Contains(Layers.IndexOf("MyUnit")));
    }

    [Fact]
    public void TheBreakHidesUnitsAndCutsWithAnEdgeThatIsWidestMidway()
    {
        var breaker = Load<EnvBreaker>("ScreenBreak");
        breaker.Breaking();
        Assert.Equal(1000, breaker.material.GetVector("_CutCenter").W, 0.1f);
        Assert.False(camera.Mask.Contains(Layers.IndexOf("Unit")));

        // W starts at 1000 and is down to about 4.2 at half rate, where the edge is widest, so a
        // low W goes with a wide edge.
        breaker.SetRate(0.5f);
        var cut = breaker.material.GetVector("_CutCenter");
        AssertNear(new Vector3(0.5625f, 0.5737f, 4.2084f), new Vector3(cut.Y, cut.Z, cut.W));

        breaker.Stop();
        // The comparison is with the full set of layers, so a layer left hidden by the break would
        // fail it, not just Unit.
        Assert.Equal((LayerSet.All, false), (camera.Mask, breaker.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ABannerWaitsAndThenGathersEachTimeItIsEnabled()
    {
        var banner = Make<TotalElimination>(
            """<Object><TotalElimination /><Object><Repeat count="10"><Object name="piece{i}" pos="1 0 0" /></Repeat></Object></Object>"""
        );
        var last = banner.Transform.GetChild(0).Children[^1];
        // The second round finds the pieces where the first left them, so it passes only if
        // enabling starts the banner over. The assignment below runs from left to right, turning
        // it off and then on. The last piece is hidden at 3.55 seconds and in its laid-out place,
        // (1, 0, 0), by 4.15.
        for (int showing = 0; showing < 2; showing++)
        {
            (banner.Enabled, banner.Enabled) = (false, true);
            Pass(3.55f);
            Assert.False(last.SceneObject.ActiveSelf);
            Pass(0.6f);
            AssertNear(Vector3.Right, last.LocalPosition);
        }
    }

    [Fact]
    public void OldFootageKeepsItsMaterialAcrossAChangeOfColour()
    {
        var filter = camera.SceneObject.AddComponent<OldTV>();
        // Taken before the change of colour and read after it, so the new shader and density must
        // land on this same instance. The settings are changed while the filter is off, and
        // turning it on again comes last.
        var material = filter.material!;
        (filter.Enabled, filter.colorized, filter.density, filter.Enabled) = (false, true, 0.3f, true);
        Draw(0.1f);
        Assert.Equal(
            ("Kestrano/OldTV (Color)", 16, 0.3f),
            (material.Shader.Name, material.GetFloat("_TimeX"), material.GetFloat("_Density"))
        );
    }

    [Fact]
    public void ATrailFollowsTheClipStretchesWithSpeedAndFadesOut()
    {
        var (unit, trail, renderer) = MakeTrail();
        var samples = trail.presets[(int)AniCat.Action0]!;
        Assert.Equal(17, samples.Count);

        (unit.aniState!.Speed, unit.aniState!.Time) = (0, 0.335f);
        // The clip is held at 0.335 with speed 0, so the mesh shown depends on the clip's time and
        // not on the frames that pass: sample 2 is still up after 30 of them.
        trail.StartMotionBlur(0.5f);
        for (int frame = 0; frame < 30; frame++)
        {
            // A steady step in each of the 30 frames lets the stretch settle at 2 before it is
            // read.
            unit.Transform.Position += Vector3.Forward * 0.1f;
            Pass();
        }
        Assert.Same(samples[2], renderer.Mesh);
        Assert.Equal(2, renderer.Material!.GetVector("_RightDir").W, 0.01f);

        // Puts the clip at the time that was given to StartMotionBlur, which starts the fade: the
        // stretch has halved after 0.04 seconds, and the renderer is off by 0.09.
        unit.aniState.Time = 0.5f;
        Pass(0.04f);
        Assert.Equal(1, renderer.Material.GetVector("_RightDir").W, 0.01f);
        Pass(0.05f);
        Assert.False(renderer.Enabled);

        trail.StartMotionBlur(0.9f);
        Pass(0.02f);
        // Leaving the action ends a trail at the next frame, though the clip is still short of the
        // 0.9 it was given.
        unit.cat = AniCat.Pain;
        Pass();
        Assert.False(renderer.Enabled);
    }

    [Fact]
    public void VerticesOfOneSeamFaceTheSameWayInATrail()
    {
        var piece = new SceneObject().AddComponent<MeshRenderer>();
        // Vertices 1 and 2 form the seam and vertex 0 stands alone. Halfway between Back and Up,
        // at length 1, is (0, 0.707, -0.707), whose height is the red of both seam colours. The
        // joined direction goes into the colours; the mesh's own normal stays Up.
        piece.Mesh = new Mesh { Positions = new Vector3[3], Normals = [Vector3.Forward, Vector3.Back, Vector3.Up] };
        var builder = new TrailMeshBuilder();
        builder.AddSeams(new PartNeighbor { neighbors = [0, -1] }, firstVertex: 1);
        var mesh = builder.Build([piece], piece.Transform);

        Assert.Equal(new Color(0, 0.75f, 0), mesh.Colors[0]);
        Assert.Equal(mesh.Colors[1], mesh.Colors[2]);
        Assert.Equal((0.707f, Vector3.Up), (MathF.Round(mesh.Colors[2].R, 3), mesh.Normals[2]));
    }

    static void Draw(float seconds)
    {
        // Taking off half a step keeps rounding in the sum from adding a frame: 0.1 seconds gives
        // 10 frames, the last at about 0.09.
        for (float time = 0; time < seconds - 0.005f; time += 0.01f)
        {
            Pass();
            Graphics.DrawFrame();
        }
    }

    T Load<T>(string name)
        where T : Component =>
        Make<T>(File.ReadAllText(Path.Combine(Workspace.Root, $"content/effects/screens/{name}.xml")));

    /// <summary>The viewer is never woken: only its camera and its back-off are wanted.</summary>
    (BlurMgr Blur, Viewer Viewer) MakeBlur()
    {
        var holder = new SceneObject();
        // Must come before the viewer is added, since it is the inactive holder that keeps it from
        // waking.
        holder.SetActive(false);
        var (blur, viewer) = (Load<BlurMgr>("TownBlur"), holder.AddComponent<Viewer>());
        (viewer.camera, viewer.alignRate, blur.viewer) = (camera, 1, viewer);
        GamePlayInfo.PlayType = new(WorldType.Town);
        return (blur, viewer);
    }

    (UnitAnimator Unit, MotionBlurPreset Trail, MeshRenderer Renderer) MakeTrail()
    {
        new SceneObject().AddComponent<WorldRes>().mblurCoverShader = Shader.Find("Kestrano/MotionBlurCover");
        var unit = new SceneObject().AddComponent<UnitAnimator>();
        var body = Make<SkinnedMeshRenderer>(
            """<Object><SkinnedMeshRenderer mesh="cube" material="shader: Figure" /></Object>""",
            unit.Transform
        );
        var attack = unit.anis[(int)AniCat.Action0];
        attack.clip = new AnimationClip("attack", [], ClipWrap.Loop);
        attack.eventRunner.events.Add(new(EventCategory.MotionBlur, 0.3f) { floats = [0.25f] });
        (unit.cat, unit.aniState) = (AniCat.Action0, unit.animation.AddClip(attack.clip));

        var trail = new SceneObject("MotionBlur", unit.Transform).AddComponent<MotionBlurPreset>();
        // Reads the motion blur event added above, so it has to follow it; the start and count it
        // finds tell BuildPreset what to sample.
        int count = MotionBlurPreset.CalcRequired(unit, (int)AniCat.Action0, out float start, out _);
        unit.StartRoutine(trail.BuildPreset(unit, null, body, null, null, (int)AniCat.Action0, start, count));
        // BuildPreset is a routine, so it needs frames to fill the presets before a test reads
        // them.
        Pass(0.2f);
        return (unit, trail, trail.GetComponent<MeshRenderer>()!);
    }
}
