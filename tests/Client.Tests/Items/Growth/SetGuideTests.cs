/*
 * Builds one set guide row from markup held in memory and checks which set it stands for and what
 * its slots show. RowSource supplies the markup, so it must be mounted before the template is
 * loaded.
 */
namespace Tarnvale.Client.Tests;

public sealed class SetGuideTests : ItemTest
{
    /// <summary>
    /// Each Item ties a grade to a frame and a slot through the ids further down, so the two must
    /// be renamed together.
    /// </summary>
    const string Row = """
        <Rect>
          <SetGuideElt>
            <listSetSlot>
              <Item grade="4" imgFrame="frame4" slot="slot4" />
              <Item grade="5" imgFrame="frame5" slot="slot5" />
            </listSetSlot>
          </SetGuideElt>
          <Label id="textSetName" />
          <Rect id="frame4"><Image /></Rect>
          <Rect id="frame5"><Image /></Rect>
          <EquipSlot id="slot4" />
          <EquipSlot id="slot5" />
        </Rect>
        """;

    [Fact]
    public void ARowStandsForTheFirstSetOfItsFamilyAndGreysWhatIsNotOwned()
    {
        AssetStore.Mount(new RowSource());
        var row = Template.Load("SetRow").Instantiate<SetGuideElt>();
        var set = DictEquipSet.AllGet().Values.First(set => set.grade == 4);

        // The only set passed has grade 4, so the slot for grade 5 stays without a uid, and the
        // empty last list leaves the set unowned.
        row.SetGuide(null!, set.unitID, [set], []);

        Assert.Equal(set.setID, row.setID);
        var shown = row.GetFindTargetSlot(4)!;
        Assert.Equal((set.setID, "UI/Greyscale"), (shown.dictInfo!.setID, shown.icon!.Material!.Shader.Name));
        Assert.Equal(UISlot.NoUid, row.GetFindTargetSlot(5)!.UID());
    }

    sealed class RowSource : IAssetSource
    {
        public IEnumerable<string> FileNames => [];

        public byte[]? Read(string fileName) =>
            fileName == "SetRow.xml" ? System.Text.Encoding.UTF8.GetBytes(Row) : null;
    }
}
