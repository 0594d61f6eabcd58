/*
 * Generates the imp's mesh, skeleton and walk from a few numbers. The constructor piles up
 * coloured lumps as loose triangles in corners, each tied to one bone; ToMesh turns that list into
 * a skinned mesh, and Model hangs it beside the bone nodes. Walk is separate and finds the bones
 * by name, so its names must match those in Joints.
 */
using Tarnvale.Engine.Animation;

namespace Tarnvale.Driver;

/// <summary>A skinned monster of about 500 triangles with a walk, made here so that the engine can be shown alone.</summary>
sealed class SampleImp
{
    const int Sides = 6;
    const int Rings = 4;

    static readonly Color Hide = Color.FromRgb(0x9550c0);
    static readonly Color Dark = Color.FromRgb(0x5a2f7a);
    static readonly Color Horn = Color.FromRgb(0xfbe8c8);
    static readonly Color Eye = Color.FromRgb(0xffc24b);

    /// <summary>
    /// Places are in model space, with Body first as the parent of the rest. The order matters,
    /// since the constructor passes these indices as bone numbers.
    /// </summary>
    static readonly (string Name, Vector3 Place)[] Joints =
    [
        ("Body", new(0, 0.9f, 0)),
        ("Tail", new(0, 0.7f, -0.4f)),
        ("LeftLeg", new(-0.24f, 0.55f, 0)),
        ("RightLeg", new(0.24f, 0.55f, 0)),
        ("LeftArm", new(-0.5f, 1, 0)),
        ("RightArm", new(0.5f, 1, 0)),
    ];

    readonly List<(Vector3 Position, Color Color, int Bone)> corners = [];

    SampleImp()
    {
        AddLump(0, Hide, new(0, 0, 0), new(1.1f, 1.1f, 1));
        AddLump(1, Hide, new(0, 0, -0.25f), new(0.3f, 0.3f, 0.6f));
        // Bones 2 and 4 are the left leg and arm, 3 and 5 the right. Leg offsets need no side, as
        // their joints already carry it.
        foreach (var (side, leg, arm) in new[] { (-1, 2, 4), (1, 3, 5) })
        {
            AddLump(0, Horn, new(side * 0.28f, 0.58f, 0.05f), new(0.2f, 0.6f, 0.2f));
            AddLump(0, Eye, new(side * 0.2f, 0.14f, 0.38f), new(0.22f, 0.13f, 0.14f));
            AddLump(leg, Dark, new(0, -0.25f, 0), new(0.28f, 0.6f, 0.3f));
            AddLump(arm, Dark, new(side * 0.08f, -0.2f, 0), new(0.22f, 0.55f, 0.22f));
        }
    }

    public static Model Model()
    {
        // Children store their place relative to Body: Tail gets (0, -0.2, -0.4). Bones come first
        // in the node list, so bone numbers double as node indices.
        var bones = Joints.Select(
            (joint, i) =>
                i == 0 ? Node(joint.Name, -1, joint.Place) : Node(joint.Name, 0, joint.Place - Joints[0].Place)
        );
        var body = Node("mesh", -1, Vector3.Zero) with
        {
            Mesh = new SampleImp().ToMesh(),
            Materials = [new Material(Shader.Find("Figure"))],
            Bones = [.. Enumerable.Range(0, Joints.Length)],
        };
        return new Model([.. bones, body]);
    }

    public static AnimationClip Walk() =>
        new(
            "walk",
            [
                Swing("LeftLeg", 35),
                Swing("RightLeg", -35),
                Swing("LeftArm", -50),
                Swing("RightArm", 50),
                Swing("Tail", 20),
            ],
            ClipWrap.Loop
        );

    static ModelNode Node(string name, int parent, Vector3 place) =>
        new(name, parent, place, Quaternion.Identity, Vector3.One);

    /// <summary>
    /// The last key equals the first, so the loop closes without a jump.
    /// </summary>
    static NodeTrack Swing(string bone, float degrees) =>
        new(
            bone,
            Rotation: new KeyTrack(
                [0, 0.4f, 0.8f],
                [.. new[] { degrees, -degrees, degrees }.Select(pitch => Quaternion.Euler(pitch, 0, 0).AsVector4())]
            )
        );

    /// <summary>
    /// Adds 4 x 6 quads of two triangles, 48 per lump and 480 over the ten lumps. Those that touch
    /// a pole include one triangle of no area.
    /// </summary>
    void AddLump(int bone, Color color, Vector3 offset, Vector3 size)
    {
        for (int ring = 0; ring < Rings; ring++)
        for (int side = 0; side < Sides; side++)
            foreach (var (across, up) in new[] { (0, 0), (0, 1), (1, 1), (0, 0), (1, 1), (1, 0) })
                corners.Add((Joints[bone].Place + offset + OnBall(side + across, ring + up) * size, color, bone));
    }

    /// <summary>
    /// Rings run from pitch 90, the bottom, through 0 to -90, the top. Side 6 lands on side 0 again
    /// (-390 degrees is -30), which closes the seam.
    /// </summary>
    static Vector3 OnBall(int side, int ring) =>
        Quaternion.Euler(90 - 180f * ring / Rings, -360f * (side + 0.5f) / Sides, 0) * new Vector3(0, 0, 0.5f);

    Mesh ToMesh()
    {
        // Corners are in model space, so each bind pose takes away its joint's place and the rest
        // pose leaves them unmoved.
        var mesh = new Mesh("imp")
        {
            Positions = [.. corners.Select(corner => corner.Position)],
            Colors = [.. corners.Select(corner => corner.Color)],
            BoneWeights = [.. corners.Select(corner => new BoneWeight(corner.Bone))],
            BindPoses = [.. Joints.Select(joint => Matrix4x4.CreateTranslation(-joint.Place))],
        };
        mesh.SetTriangles([.. Enumerable.Range(0, corners.Count)]);
        mesh.RecalculateNormals();
        return mesh;
    }
}
