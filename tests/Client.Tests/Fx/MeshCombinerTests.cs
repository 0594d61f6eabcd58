/*
 * Checks how a figure's clothing parts are merged into one skinned mesh and how later changes of
 * outfit are carried out. Combine starts the first merge as a routine, Change asks for a new set
 * of parts, and Pass runs the frames in which both do their work. As a change ends, its callback
 * adds Drawn to finished, so that list holds a snapshot of the mesh after one change after
 * another, in the order they ended.
 */
namespace Tarnvale.Client.Tests;

public sealed class MeshCombinerTests : FigureTest
{
    readonly SkinnedMeshCombiner combiner;
    readonly List<string> finished = [];

    public MeshCombinerTests() => combiner = NewFigure().SceneObject.AddComponent<SkinnedMeshCombiner>();

    Mesh Mesh => combiner.combinedSmr.Mesh!;

    /// <summary>Each sub-mesh's part and the height of its first corner.</summary>
    string Drawn =>
        string.Join(' ', combiner.loadedParts.Select((part, i) => part + Mesh.Positions[Mesh.GetTriangles(i)[0]].Y));

    [Fact]
    public void PartsBecomeOneColouredMeshWithOneMaterialOnTheModelsBones()
    {
        Combine("hat", "coat");
        Pass(0.1f);
        Assert.Equal("hat1 coat2 coat2", Drawn);
        // The ranges lie end to end: 0 + 3 gives the second start and 3 + 3 the third. The coat
        // takes two of them, as it brings two sub-meshes.
        Assert.Equal([(0, 3), (3, 3), (6, 3)], combiner.loadedIndexes);
        Assert.Equal("FF0000", Mesh.Colors[8].ToHex());
        Assert.Same(combiner.Transform.Find("Bip01/Hand"), combiner.combinedSmr.Bones[Mesh.BoneWeights[8].Bone0]);
        Assert.Same(combiner.combinedSmr.Transform, combiner.Transform.Find("mesh"));
        Assert.Single(combiner.combinedSmr.OwnMaterials.Distinct());
    }

    [Fact]
    public void ChangesWaitForTheCombineAndRunInOrder()
    {
        // All four changes are asked for before a frame has run. The first keeps hat and boots in
        // their places, matches names whatever their case, and appends the coat once though it is
        // named twice. The second drops the hat, the third shows that a new order alone moves
        // nothing, and the empty one leaves no parts.
        Combine("hat", "boots");
        Change("HAT", "coat", "Coat", "boots");
        Change("coat", "boots");
        Change("boots", "coat");
        Change();
        Pass(0.3f);
        Assert.Equal(["hat1 boots3 coat2 coat2", "boots3 coat2 coat2", "boots3 coat2 coat2", ""], finished);
    }

    [Fact]
    public void APartThatDoesNotFitIsSkipped()
    {
        Combine("hat");
        // One part lacks its bone and the other its renderer; both are reported, and the boots are
        // still put on. The hat goes because the new list does not name it.
        Change("tail", "twins", "boots");
        Pass(0.2f);
        Assert.Equal("Can not found bone 'Tail' | Can not found SMR in 'twins'", TakeErrors());
        Assert.Equal(["boots3"], finished);
    }

    [Fact]
    public void ChangesEndAfterAFailedCombine()
    {
        Combine("tail");
        Change("hat");
        Pass(0.1f);
        Assert.StartsWith("Can not found Bone(Tail) | Can not change", TakeErrors());
        // The callback comes even though the change failed, so a caller waiting for it is not left
        // hanging. With no loaded parts Drawn is empty and never reads the mesh.
        Assert.Equal([""], finished);
    }

    [Fact]
    public void AChangeSurvivesTheModelBeingHidden()
    {
        Combine("hat");
        Pass(0.1f);
        Change("coat", "boots");
        // No frame runs between the request and the hiding, so the change is still pending when
        // the model goes inactive. The later change to the hat shows that the queue is not left
        // blocked.
        combiner.SceneObject.SetActive(false);
        Pass(0.1f);
        combiner.SceneObject.SetActive(true);
        Pass(0.1f);
        Change("hat");
        Pass(0.1f);
        Assert.Equal(["coat2 coat2 boots3", "hat1"], finished);
    }

    /// <summary>
    /// The model's name is matched whatever its case and without a bracketed suffix: "pc_a" ends in
    /// Shoes_12 just as "PC_A(12)" does, so the 12 is not read from the brackets. Where a model has
    /// no such set the array is empty, and first and last are null.
    /// </summary>
    [Theory]
    [InlineData("PC_A(12)", 1, false, 6, "PC_A_Parts_Default_Hair_A0", "PC_A_EQ_Basic1_Shoes_12")]
    [InlineData("PC_E", 1, false, 6, "PC_E_Parts_Default_Hair_A0", "PC_E_EQ_Basic1_Shoes_0")]
    [InlineData("pc_a", 10, false, 8, "PC_A_Parts_Default_Face_0", "PC_A_EQ_SportyLook_Shoes_12")]
    [InlineData(
        "PC_C",
        0,
        true,
        6,
        "Assets/Units/PC_C/Parts/PC_C_Parts_Default_Hair_A0.fbx",
        "Assets/Units/PC_C/Parts/PC_C_Parts_Default_Foot_05.fbx"
    )]
    [InlineData("PC_B", 2, false, 0, null, null)]
    [InlineData("PC_A", -2, false, 0, null, null)]
    [InlineData("Mob", -1, false, 0, null, null)]
    public void PresetOutfits(string model, int set, bool fullPath, int count, string? first, string? last)
    {
        combiner.Name = model;
        string[] parts = combiner.GetEditorParts(set, fullPath);
        Assert.Equal((count, first, last), (parts.Length, parts.FirstOrDefault(), parts.LastOrDefault()));
    }

    void Combine(params string[] parts)
    {
        combiner.gameObjectsToCombine = [.. parts.Select(Template.Load)];
        combiner.StartRoutine(combiner.CombineAsync());
    }

    /// <summary>
    /// Drawn is read when the callback runs, not when the change is asked for.
    /// </summary>
    void Change(params string[] parts) => combiner.ChangeAsync([.. parts], () => finished.Add(Drawn));
}
