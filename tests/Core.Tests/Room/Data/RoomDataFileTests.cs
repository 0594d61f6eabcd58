using Universal;

namespace Tarnvale.Core.Tests.Room;

public sealed class RoomDataFileTests : RoomTablesFixture
{
    [Fact]
    public void AFileIsReadOnceAndAShortOneIsTriedAgain()
    {
        var folder = Directory.CreateTempSubdirectory();
        (string usual, UnitData.PATH) = (UnitData.PATH, folder.FullName);
        string file = Path.Combine(folder.FullName, "mossling.bin");
        byte[] whole = RoomDataTests.Bytes(RoomDataTests.Unit().Write);
        try
        {
            Assert.Null(UnitData.Get("Mossling"));
            File.WriteAllBytes(file, whole[..^1]);
            Assert.False(UnitData.LoadAll());
            Assert.Equal(["Fail To Deserialize 'mossling'", "mosslingData Null"], Errors);

            File.WriteAllBytes(file, whole);
            Assert.Null(UnitData.Get("./mossling"));
            Assert.NotNull(UnitData.Get("Mossling"));
            Assert.Same(UnitData.Get("Mossling"), UnitData.Get("MOSSLING"));
        }
        finally
        {
            UnitData.PATH = usual;
            folder.Delete(recursive: true);
        }
    }
}
