/*
 * Draws small scenes off screen and checks the pixels that come back, along with counts of draw
 * calls, live graphics objects and allocated memory. A test stands a scene from markup, Draw runs
 * a frame and reads the picture, and At samples it at an offset from the middle, with y pointing
 * up. Under the flat camera 100 pixels make a unit, so a point at x = 2 lies at offset 200.
 * Graphics and Texture hold static state, so a test that adds a canvas or changes a setting has to
 * undo it.
 */
using Tarnvale.Engine.Platform;
using Tarnvale.Engine.Rendering;

namespace Tarnvale.Engine.Tests;

/// <summary>What only pixels can show.</summary>
public sealed class DrawingTests : StageTest
{
    const string Black = "000000";
    const string Red = "FF0000";
    const string Green = "00FF00";
    const string Blue = "0000FF";

    /// <summary>Shows 100 pixels to the unit.</summary>
    const string FlatCamera =
        """<Object pos="0 0 -10"><Camera orthographic="true" orthographicSize="3.6" /></Object>""";

    /// <summary>
    /// The test runner makes a new instance of the class for each test, so each test draws with a
    /// host of its own.
    /// </summary>
    readonly DrawingHost host = DrawingHost.OffScreen();

    public override void Dispose()
    {
        // The stage is cleaned up while the host still exists, and only then does the host go.
        base.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// The blue camera has the lower depth and draws first, although it is listed second. The UI
    /// camera then clears depth alone, so its green quad at z = 50 covers the nearer red one at z =
    /// 0. The red quad reaches 100 pixels from the middle and the green one 50, which is why
    /// offsets 0, 80 and 200 show three colours.
    /// </summary>
    [Fact]
    public void Cameras_draw_in_order_of_depth_and_only_their_layers()
    {
        var stage = Stand(
            """
            <Object pos="0 0 -10"><Camera orthographic="true" orthographicSize="3.6" depth="2" clear="depth" mask="UI" /></Object>
            <Object pos="0 0 -10"><Camera orthographic="true" orthographicSize="3.6" background="#0000ff" mask="all -UI" /></Object>
            <Object layer="UI" pos="0 0 50"><MeshRenderer mesh="quad" material="color: #00ff00" /></Object>
            <Object scale="2"><MeshRenderer mesh="quad" material="color: #ff0000" /></Object>
            """
        );
        var picture = Draw();
        Assert.Equal([Green, Red, Blue], [At(picture, 0, 0), At(picture, 80, 0), At(picture, 200, 0)]);

        // The first camera found is the UI one. At depth -1 it draws before the other, whose
        // background and red quad then cover the green.
        stage.GetComponentInChildren<Camera>()!.Depth = -1;
        Assert.Equal(Red, At(Draw(), 0, 0));
    }

    /// <summary>
    /// A half turn shows the back of the quad, which is not drawn. A scale of -1 in x also reverses
    /// the winding of the triangles, yet the quad still faces the camera and has to show. Plane and
    /// disc lie flat, and -90 degrees about x turns their upper side to the camera.
    /// </summary>
    [Theory]
    [InlineData("quad", "0 0 0", "1", Red)]
    [InlineData("quad", "0 180 0", "1", Black)]
    [InlineData("quad", "0 0 0", "-1 1 1", Red)]
    [InlineData("plane", "-90 0 0", "1", Red)]
    [InlineData("disc", "-90 0 0", "1", Red)]
    public void Only_the_front_of_a_surface_shows(string mesh, string rotation, string scale, string expected)
    {
        Stand(
            $"""{FlatCamera}<Object rot="{rotation}" scale="{scale}"><MeshRenderer mesh="{mesh}" material="color: #ff0000" /></Object>"""
        );
        Assert.Equal(expected, At(Draw(), 5, 5));
    }

    /// <summary>
    /// Three quads are red and one is green. Without bones the reds share one call and the green
    /// takes another, so two. With 50 bones each, only two figures fit one call, so the reds need
    /// two and the total is three.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(50, 3)] // Only two of these fit the table of bones.
    public void Repeats_of_a_mesh_in_one_look_share_a_call_and_keep_their_places(int bones, int calls)
    {
        Stand(FlatCamera);
        var mesh = new Mesh(Primitives.Quad);
        if (bones > 0)
        {
            // Each of the quad's four corners hangs on the last bone, so a figure that read its
            // bones from the wrong place in a shared table would be drawn in the wrong place.
            mesh.BoneWeights = [.. Enumerable.Repeat(new BoneWeight(bones - 1, 0, 0, 0, Vector4.UnitX), 4)];
            mesh.BindPoses = [.. Enumerable.Repeat(Matrix4x4.Identity, bones)];
        }
        string[] colors = [Red, Green, Red, Red];
        foreach (var (index, color) in colors.Index())
        {
            var figure = new SceneObject();
            // Indices 0 to 3 give x = -3, -1, 1 and 3, which are the offsets -300 to 300 sampled
            // below.
            figure.Transform.Position = new Vector3(2 * index - 3, 0, 0);
            var renderer = bones > 0 ? figure.AddComponent<SkinnedMeshRenderer>() : figure.AddComponent<MeshRenderer>();
            (renderer.Mesh, renderer.Material) = (mesh, Material.FindBuiltIn($"color: #{color}"));
            (renderer as SkinnedMeshRenderer)?.Bones = [.. Enumerable.Repeat(figure.Transform, bones)];
        }

        var picture = Draw();
        Assert.Equal(colors, colors.Select((_, index) => At(picture, 200 * index - 300, 0)));
        Assert.Equal(calls, Graphics.DrawCalls);
    }

    /// <summary>
    /// Transparent lines are drawn from far to near, and the camera looks towards greater z. With
    /// green at -1 the order is red, red, green: two calls, and green on top in the middle. With
    /// green at 1 it falls between the reds at 2 and 0, so merging those would break the order:
    /// three calls, and red on top.
    /// </summary>
    [Theory]
    [InlineData(-1, Green, 2)]
    [InlineData(1, Red, 3)] // Between the red ones, it keeps them apart.
    public void Neighbouring_lines_in_one_look_share_a_call_and_keep_their_order(int greenZ, string middle, int calls)
    {
        Stand(FlatCamera);
        AddLine(Red, from: -3, to: 1, z: 2);
        AddLine(Red, from: -1, to: 3, z: 0);
        AddLine(Green, from: -1, to: 1, greenZ);

        var picture = Draw();
        // Only the far red line reaches offset -200 and only the near one reaches 200, while all
        // three overlap at 0.
        Assert.Equal([Red, middle, Red], [At(picture, -200, 0), At(picture, 0, 0), At(picture, 200, 0)]);
        Assert.Equal(calls, Graphics.DrawCalls);

        static void AddLine(string color, float from, float to, float z)
        {
            var line = new SceneObject().AddComponent<LineRenderer>();
            line.Material = Material.FindBuiltIn($"shader: Unlit/Transparent; color: #{color}");
            (line.Width, line.WorldSpace, line.Points) = (1, true, [new(from, 0, z), new(to, 0, z)]);
        }
    }

    /// <summary>
    /// Both bones pull each corner with weight 0.5. With one at the origin and the other at (4, 2,
    /// 0), the quad lands at (2, 1, 0), which is offset (200, 100). Drawing and baking have to
    /// agree on that.
    /// </summary>
    [Fact]
    public void A_skinned_mesh_is_drawn_and_baked_where_its_bones_are()
    {
        var stage = Stand(
            $"""{FlatCamera}<Object id="a" /><Object id="b" /><SkinnedMeshRenderer material="color: #ff0000" bones="a b" />"""
        );
        var skin = stage.GetComponent<SkinnedMeshRenderer>()!;
        skin.Mesh = new Mesh(Primitives.Quad)
        {
            BoneWeights = [.. Enumerable.Repeat(new BoneWeight(0, 1, 0, 0, new Vector4(0.5f, 0.5f, 0, 0)), 4)],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity],
        };
        skin.Bones[1].Position = new Vector3(4, 2, 0);

        var picture = Draw();
        Assert.Equal([Black, Red], [At(picture, 0, 0), At(picture, 200, 100)]);
        var baked = new Mesh();
        skin.Bake(baked);
        Assert.Equal(new Vector3(2, 1, 0), baked.Bounds.Center);
    }

    /// <summary>
    /// Row 0 of a texture is the bottom one, while PNG stores the top row first, so a flip missing
    /// on one side of the round trip would swap the colours. The quad is 100 pixels high, which
    /// puts offsets -25 and 25 in the middle of its two texels.
    /// </summary>
    [Fact]
    public void A_texture_stands_upright_through_a_file_and_shows_applied_changes()
    {
        var drawn = new Texture(1, 2);
        drawn.SetPixel(0, 0, Color.Red);
        drawn.SetPixel(0, 1, Color.Green);
        var texture = Texture.Decode(drawn.EncodePng());
        texture.Filter = TextureFilter.Nearest;
        Stand($"""{FlatCamera}<MeshRenderer mesh="quad" />""").GetComponent<Renderer>()!.OwnMaterial.MainTexture =
            texture;
        var picture = Draw();
        Assert.Equal([Red, Green], [At(picture, 0, -25), At(picture, 0, 25)]);

        // Only the upper row changes, so the red below has to survive the partial update.
        texture.SetPixel(0, 1, Color.Blue);
        texture.Apply(1, 1);
        picture = Draw();
        Assert.Equal([Red, Blue], [At(picture, 0, -25), At(picture, 0, 25)]);
    }

    /// <summary>
    /// Dropping one level of a 1 by 2 texture leaves a single pixel, so both halves of the quad
    /// show the same colour. A texture with plain linear filtering ignores the setting and keeps
    /// two colours.
    /// </summary>
    [Theory]
    [InlineData(TextureFilter.Mipmapped, 0, true)]
    [InlineData(TextureFilter.Mipmapped, 1, false)]
    [InlineData(TextureFilter.Linear, 1, true)]
    public void Reduced_levels_halve_only_mipmapped_textures(TextureFilter filter, int reduced, bool sharp)
    {
        var texture = new Texture(1, 2) { Filter = filter };
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(0, 1, Color.Green);
        texture.Apply();
        Stand($"""{FlatCamera}<MeshRenderer mesh="quad" />""").GetComponent<Renderer>()!.OwnMaterial.MainTexture =
            texture;
        // The setting is static and would reach later tests, so it is put back even when the
        // assertion fails.
        Texture.ReducedLevels = reduced;
        try
        {
            var picture = Draw();
            // The reduced level is one pixel of the two colours mixed.
            Assert.Equal(sharp, At(picture, 0, -25) != At(picture, 0, 25));
        }
        finally
        {
            Texture.ReducedLevels = 0;
        }
    }

    /// <summary>
    /// The scene has no camera, and the canvas places the quad in pixels: centred on x = 640 and
    /// 400 wide, it spans offsets -200 to 200. The scissor begins at x = 640, so offset -100 is cut
    /// off, 100 shows and 300 lies beyond the quad.
    /// </summary>
    [Fact]
    public void A_canvas_draws_a_renderer_inside_a_scissor()
    {
        var stage = Stand(
            """<Object pos="640 360 0" scale="400"><MeshRenderer mesh="quad" material="color: #ff0000" /></Object>"""
        );
        var canvas = new Sheet(stage.GetComponentInChildren<Renderer>()!, new Rect(640, 0, 640, 720));
        Graphics.AddCanvas(canvas);
        var picture = Draw();
        // Graphics is static and would otherwise keep the canvas after this test.
        Graphics.RemoveCanvas(canvas);

        Assert.Equal([Black, Red, Black], [At(picture, -100, 0), At(picture, 100, 0), At(picture, 300, 0)]);
    }

    /// <summary>
    /// The copy is a tenth of the picture's size, so the quad 200 pixels above the middle appears
    /// 20 above it. Red times yellow gives red, which proves that the material was applied, and
    /// black at -20 proves that the copy is not upside down.
    /// </summary>
    [Fact]
    public void A_camera_hook_can_copy_the_picture_so_far()
    {
        var stage = Stand(
            $"""{FlatCamera}<Object pos="0 2 0"><MeshRenderer mesh="quad" material="color: #ffff00" /></Object>"""
        );
        var copy = new RenderTexture(128, 72, hasDepth: false);
        var redOnly = AssetStore.Load<Material>("shader: Post/Copy; color: #ff0000");
        stage.GetComponentInChildren<Camera>()!.Drawn += picture => Graphics.Blit(picture, copy, redOnly);
        Graphics.DrawFrame();

        var pixels = Graphics.ReadPixels(copy);
        Assert.Equal([Red, Black], [At(pixels, 0, 20), At(pixels, 0, -20)]);
    }

    [Fact]
    public void A_steady_scene_allocates_nothing_and_frees_what_is_destroyed()
    {
        var stage = Stand(
            """
            <Object pos="0 0 -10"><Camera /><Bloom /><MotionBlur /></Object>
            <Object><Light castsShadows="true" /></Object>
            <Object><MeshRenderer mesh="sphere" material="shader: Figure" castsShadows="true" /></Object>
            <Object><MeshRenderer mesh="cube" material="shader: Scenery" /></Object>
            <Object name="fire"><ParticleEmitter material="shader: Particles/Glow" bursts="0 20" lifetime="9" /></Object>
            """
        );
        // The first frames may allocate while buffers and caches are made; only the frames after
        // them have to allocate nothing.
        RunFrames(5);
        Assert.Equal(0, SteadilyAllocatedBy(() => RunFrames(5)));

        // Counted after the scene has been drawn, so that what the emitter needs already exists.
        // Destroying it has to release exactly one object.
        int objects = Graphics.LiveObjects;
        EngineObject.DestroyNow(stage.Transform.Find("fire")!.SceneObject);
        RunFrames(1);
        Assert.Equal(objects - 1, Graphics.LiveObjects);
    }

    /// <summary>
    /// Each pass is compiled once plain and once as a variant with its options on. Failures go to
    /// Errors instead of being thrown, so the list has to be empty before the broken shader adds
    /// its single entry.
    /// </summary>
    [Fact]
    public void Every_shader_compiles_and_a_broken_one_is_named()
    {
        var device = new GlDevice(SdlSurface.FindFunction);
        foreach (var shader in Shader.All)
        foreach (var pass in shader.Passes)
        {
            device.ProgramFor(new ShaderVariant(shader, pass));
            device.ProgramFor(new ShaderVariant(shader, pass, 4, true, true, true));
        }
        Assert.Empty(Errors);

        var broken = new ShaderFile("bad.shader", "@shader \"Broken\"\n@pass\n@vertex\nnonsense").Shaders[0];
        device.ProgramFor(new ShaderVariant(broken, broken.Passes[0]));
        Assert.Contains("'Broken' in bad.shader", Assert.Single(Errors));
    }

    /// <summary>
    /// Runs a frame first, so the picture shows changes made since the last call.
    /// </summary>
    static Texture Draw()
    {
        RunFrames();
        return Graphics.ReadPixels();
    }

    /// <summary>The colour as "RRGGBB" at an offset in pixels from the middle of the picture.</summary>
    static string At(Texture picture, int x, int y) =>
        picture.GetPixel(picture.Width / 2 + x, picture.Height / 2 + y).ToHex();

    /// <summary>
    /// An overlay canvas without a camera, which paints one renderer within one scissor.
    /// </summary>
    sealed class Sheet(Renderer renderer, Rect scissor) : ICanvasSource
    {
        public CanvasSpace Space => CanvasSpace.Overlay;
        public Camera? Camera => null;
        public int Layer => 0;
        public int SortingOrder => 0;
        public Vector3 Position => default;

        public void Paint(CanvasPainter painter) => painter.Draw(renderer, scissor);
    }
}
