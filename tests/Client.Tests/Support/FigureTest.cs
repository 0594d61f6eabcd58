/*
 * Builds in memory all that a UnitAnimator needs: the figure's template, its clips, glow effects,
 * and models for clothes and weapons. The constructor runs after PageTest's, which has reset the
 * stage and mounted the common templates, and mounts these assets beside them. Derived tests then
 * call NewFigure, and TakeErrors where they expect errors in the log. The helpers at the end
 * compose models from nodes and single triangles, written out as glb files.
 */
namespace Tarnvale.Client.Tests;

/// <summary>A stage with the game's tables, an asset manager and a tiny figure: two bones, clips, parts and weapons.</summary>
public abstract class FigureTest : PageTest
{
    /// <summary>
    /// The numbers under ints tell the two event runners apart: 1 to 3 come from eventRunner, 9
    /// from eventRunnerEx. Both weapon sides name the same node, Hand. Action15 has no main clip,
    /// only extra ones, and of these "lost" has no file below.
    /// </summary>
    const string Figure = """
        <Object>
          <ModelTree model="body" />
          <UnitAnimator rightWeapon="hand" leftWeapon="hand" emotionCat="Action15">
            <anis>
              <Item cat="Normal" clip="stand" />
              <Item cat="Run" clip="run" clipUsage="SeeTarget" extraClips="left right" />
              <Item cat="Action0" clip="swing" clipUsage="InTown" evtExUsage="InTown" extraClips="punch">
                <eventRunner>
                  <events>
                    <Item time="0.2" category="Combo" ints="1" />
                    <Item time="0.4" category="Combo" ints="2" />
                    <Item time="0.6" category="Combo" ints="3" />
                  </events>
                </eventRunner>
                <eventRunnerEx><events><Item time="0.2" category="Combo" ints="9" /></events></eventRunnerEx>
              </Item>
              <Item cat="Action1" clip="swing" />
              <Item cat="Action15" clipUsage="Emotion" extraClipNames="twirl lost" />
            </anis>
          </UnitAnimator>
          <Node name="Hand" id="hand" />
        </Object>
        """;

    protected FigureTest()
    {
        GameTables.Load();
        var assets = new MemoryAssetSource().Add("PC_A.xml", Figure);
        // The clip that the figure calls "twirl" is stored as "twir@twirl", so it must be found by
        // the part after the @.
        foreach (string clip in "stand run left right swing punch twir@twirl".Split())
            assets.Add(clip + ".glb", GltfWriter.Write(Clip(clip, loops: clip is "stand" or "run")));
        foreach (string glow in new[] { "1", "2", "3", "4", "5" })
            assets.Add($"PC_A_WP_FX_Grade{glow}.xml", """<Object><Effect estimatedTime="0" /></Object>""");

        // Each part has its own height, 0 to 4, so a triangle's y tells which model it came from.
        // The coat alone has two renderers, and the tail alone hangs from a bone other than Hand.
        AddModel(assets, "body", Part("Hand", 0, "mesh"));
        AddModel(assets, "hat", Part("Hand", 1, "hat"));
        AddModel(assets, "coat", Part("Hand", 2, "front", "back"));
        AddModel(assets, "boots", Part("Hand", 3, "boots"));
        AddModel(assets, "tail", Part("Tail", 4, "tail"));
        // Holds a mesh for either hand, while "odd" pairs the right one with a mesh that names no
        // hand, and the swords have the right one only.
        AddModel(assets, "twins", Weapon("mesh_l", "mesh_r"));
        AddModel(assets, "odd", Weapon("mesh_r", "tassel"));
        foreach (string sword in new[] { "PC_A_WP_01", "PC_A_WP_02", "PC_A_WP_03", "PC_A_WP_Regatta" })
            AddModel(assets, sword, Weapon("mesh_r"));
        // Has to come before a test loads PC_A, whose template and models are read from this
        // source.
        AssetStore.Mount(assets);

        AssetMgr.useBundle = false;
        // Stops any routine that the manager began when it was added, so that no loading of its
        // own runs during the tests.
        new SceneObject().AddComponent<AssetMgr>().StopAllRoutines();
        AddCoverResources();
    }

    /// <summary>
    /// Each call makes a new figure from the template.
    /// </summary>
    protected static UnitAnimator NewFigure() => Template.Load("PC_A").Instantiate<UnitAnimator>();

    /// <summary>Takes the errors logged so far, which then no longer fail the test.</summary>
    protected string TakeErrors()
    {
        string all = string.Join(" | ", errors);
        errors.Clear();
        return all;
    }

    static void AddCoverResources()
    {
        var shared = new SceneObject().AddComponent<WorldRes>();
        (shared.hitCoverShader, shared.brightCoverShader) = (Shader.Find("Cover/Hit"), Shader.Find("Cover/Bright"));
        // One blank texture for each entry of WorldRes.full, so that looking up a cover by its
        // index there finds one.
        shared.hitCoverTextures = shared.brightCoverTextures = [.. WorldRes.full.Select(_ => new Texture(1, 1))];
    }

    /// <summary>
    /// The model and the template that shows it share a name, so "hat" gives both hat.glb and
    /// hat.xml.
    /// </summary>
    static void AddModel(MemoryAssetSource assets, string name, Model model) =>
        assets
            .Add(name + ".glb", GltfWriter.Write(model))
            .Add(name + ".xml", $"""<Object><ModelTree model="{name}" /></Object>""");

    /// <summary>
    /// Moves Hand from x = 0 to x = 1 between the keys at 0 and 1, so its position shows how far a
    /// clip has played.
    /// </summary>
    static AnimationClip Clip(string name, bool loops) =>
        new(
            name,
            [new NodeTrack("Hand", new KeyTrack([0, 1], [Vector4.Zero, Vector4.UnitX]))],
            loops ? ClipWrap.Loop : ClipWrap.Once
        );

    /// <summary>Renderers of one red triangle each, at a height that tells the parts apart, on the second bone.</summary>
    static Model Part(string bone, float height, params string[] renderers) =>
        new([
            Node("Bip01"),
            Node(bone, parent: 0),
            .. renderers.Select(name =>
            {
                var mesh = Triangle(name, height);
                // One weight for each of the three vertices, where 1 is an index into Bones below
                // and so means the node named by the bone argument.
                mesh.BoneWeights = [new(1), new(1), new(1)];
                // One pose for each entry of Bones; the two lists must stay equally long.
                mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
                return Drawn(mesh) with { Bones = [0, 1] };
            }),
        ]);

    /// <summary>
    /// Has no bones or weights: its meshes are plain root nodes, all at height 0.
    /// </summary>
    static Model Weapon(params string[] meshes) => new([.. meshes.Select(name => Drawn(Triangle(name, 0)))]);

    /// <summary>
    /// The parent is an index into the model's node list, and -1 makes a root; in Part, 0 is
    /// therefore Bip01.
    /// </summary>
    static ModelNode Node(string name, int parent = -1) =>
        new(name, parent, Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>
    /// The node takes its mesh's name, so "mesh_l" and "mesh_r" can be told apart by node as well.
    /// </summary>
    static ModelNode Drawn(Mesh mesh) =>
        Node(mesh.Name) with
        {
            Mesh = mesh,
            Materials = [new Material(Shader.Find("Figure"))],
        };

    /// <summary>
    /// A height of 2, as for the coat, puts the corners at (0,2,0), (0,2,1) and (1,2,0).
    /// </summary>
    static Mesh Triangle(string name, float height)
    {
        var mesh = new Mesh(name)
        {
            Positions = [new(0, height, 0), new(0, height, 1), new(1, height, 0)],
            Colors = [Color.Red, Color.Red, Color.Red],
        };
        mesh.SetTriangles([0, 1, 2]);
        return mesh;
    }
}
