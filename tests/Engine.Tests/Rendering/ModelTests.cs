/*
 * Writes models and clips to GLB and checks them from two sides: SharpGLTF reads the bytes as an
 * independent judge of the format, and the engine loads them back through AssetStore. Most model
 * checks start from Arm, a quad skinned to a hand bone, which a test may alter before it is
 * written. A file has to be mounted before its name can be loaded or used in markup.
 */
using Tarnvale.Engine.Animation;
using Tarnvale.Engine.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Tarnvale.Engine.Tests;

public sealed class ModelTests : StageTest
{
    static readonly Color Teal = new(0.2f, 0.8f, 0.7f);

    /// <summary>
    /// Moving the hand of the copy may move only the copy's baked mesh, which shows that its
    /// renderer follows its own bones and not those of the first. The mesh itself stays shared with
    /// the asset.
    /// </summary>
    [Fact]
    public void A_model_in_a_template_is_copied_with_bones_of_its_own()
    {
        AssetStore.Mount(Files.Add("arm.glb", GltfWriter.Write(Arm())));
        var first = Stand("""<ModelTree model="arm" />""");
        var second = EngineObject.Instantiate(first);
        second.Transform.Find("Hip/Hand")!.LocalPosition += Vector3.UnitY;

        Assert.Equal(Vector3.Zero, BakedCentre(first));
        Assert.Equal(Vector3.UnitY, BakedCentre(second));
        var skin = second.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.Equal(("Sleeve", "Figure/Plain"), (skin.Material!.Name, skin.Material.Shader.Name));
        Assert.Equal(Teal.ToHex(), skin.Mesh!.Colors[0].ToHex());
        Assert.Equal(Primitives.Quad.GetTriangles(), skin.Mesh.GetTriangles());
        Assert.Same(skin.Mesh, AssetStore.Load<Mesh>("arm/mesh"));
    }

    /// <summary>
    /// The hand stands at x = 2 in the engine and at -2 in the file, since the change of handedness
    /// mirrors x. The mirror would also turn the faces round, so the winding is checked against the
    /// normal. Two edges of the unit quad's triangle span an area of 1, so their cross product
    /// equals the normal without being normalised.
    /// </summary>
    [Fact]
    public void Files_are_right_handed_with_faces_that_run_against_the_clock()
    {
        var file = Gltf.ModelRoot.ParseGLB(GltfWriter.Write(Arm()));
        Assert.Equal(-2, file.LogicalNodes.Single(node => node.Name == "Hand").LocalMatrix.Translation.X);

        var primitive = file.LogicalMeshes[0].Primitives[0];
        var points = primitive.GetVertexAccessor("POSITION").AsVector3Array();
        var (a, b, c) = primitive.GetTriangleIndices().First();
        Assert.Equal(
            primitive.GetVertexAccessor("NORMAL").AsVector3Array()[a],
            Vector3.Cross(points[b] - points[a], points[c] - points[a])
        );
    }

    /// <summary>
    /// Red at 1.4 has to be stored within 0 to 1 and still come back as 1.4. The first corner names
    /// bone 1 twice at 0.3, which becomes one entry of weight 1. The second has 0.5 and 0.25, which
    /// are scaled by their sum of 0.75 to 2/3 and 1/3.
    /// </summary>
    [Fact]
    public void Bright_colours_and_doubled_bones_are_written_within_the_format_and_read_back_alike()
    {
        var glow = new Color(1.4f, 0.8f, 0.2f);
        var model = Arm();
        // Node 2 is the one that carries the mesh; the two before it are the bones.
        var mesh = model.Nodes[2].Mesh!;
        mesh.Colors = [glow, Teal, Teal, Teal];
        mesh.BoneWeights =
        [
            new(1, 1, 0, 0, new(0.3f, 0.3f, 0, 0)),
            new(0, 1, 0, 0, new(0.5f, 0.25f, 0, 0)),
            new(1),
            new(1),
        ];
        byte[] bytes = GltfWriter.Write(model);

        var primitive = Gltf.ModelRoot.ParseGLB(bytes).LogicalMeshes[0].Primitives[0];
        Assert.All(primitive.GetVertexAccessor("COLOR_0").AsVector4Array(), color => Assert.InRange(color.X, 0, 1));
        var joints = primitive.GetVertexAccessor("JOINTS_0").AsVector4Array();
        var weights = primitive.GetVertexAccessor("WEIGHTS_0").AsVector4Array();
        Assert.Equal((new Vector4(1, 0, 0, 0), new Vector4(1, 0, 0, 0)), (joints[0], weights[0]));
        Assert.Equal(1, weights[1].X + weights[1].Y, 6);

        AssetStore.Mount(Files.Add("bright.glb", bytes));
        var read = AssetStore.Load<Mesh>("bright/mesh")!;
        Assert.Equal(glow.R, read.Colors[0].R, 3);
        Assert.Equal(Teal.G, read.Colors[1].G, 3);
        Assert.Equal(new BoneWeight(0, 1, 0, 0, new(2 / 3f, 1 / 3f, 0, 0)), read.BoneWeights[1]);
    }

    /// <summary>
    /// Twelve frames of 0.25 make 3 seconds. The clip lasts 2, so looping brings it to second 1,
    /// halfway through a turn of 90 degrees: 45. If the wrap were lost, the hand would not stand
    /// halfway.
    /// </summary>
    [Fact]
    public void A_clip_keeps_its_turns_and_wrap_through_a_file()
    {
        var turn = new KeyTrack([0, 2], [Quaternion.Identity.AsVector4(), Quaternion.Euler(0, 90, 0).AsVector4()]);
        AssetStore.Mount(
            Files.Add(
                "wave.glb",
                GltfWriter.Write(new AnimationClip("any", [new("Hand", Rotation: turn)], ClipWrap.Loop))
            )
        );
        var rig = Stand("""<ClipPlayer clip="wave" /><Object name="Hand" />""");
        RunFrames(12, 0.25f);

        Assert.Equal(45, rig.Transform.Find("Hand")!.EulerAngles.Y, 0.01f);
    }

    /// <summary>
    /// Bakes the skin in its present pose, so the centre tells where the bones have carried the
    /// mesh.
    /// </summary>
    static Vector3 BakedCentre(SceneObject owner)
    {
        var baked = new Mesh();
        owner.GetComponentInChildren<SkinnedMeshRenderer>()!.Bake(baked);
        return baked.Bounds.Center;
    }

    /// <summary>
    /// The second bind pose undoes the hand's offset of 2, so at rest the quad stays centred on the
    /// origin. Parents and bones are indices into the list of nodes, so their order matters: 0 is
    /// the hip and 1 the hand.
    /// </summary>
    static Model Arm()
    {
        var hand = new Vector3(2, 0, 0);
        var mesh = new Mesh(Primitives.Quad)
        {
            Colors = [Teal, Teal, Teal, Teal],
            BoneWeights = [new(1), new(1), new(1), new(1)],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(-hand)],
        };
        var hip = new ModelNode("Hip", -1, Vector3.Zero, Quaternion.Identity, Vector3.One);
        var sleeve = new Material(Shader.Find("Figure/Plain")) { Name = "Sleeve" };
        return new Model([
            hip,
            hip with
            {
                Name = "Hand",
                Parent = 0,
                Position = hand,
            },
            hip with
            {
                Name = "mesh",
                Mesh = mesh,
                Materials = [sleeve],
                Bones = [0, 1],
            },
        ]);
    }
}
