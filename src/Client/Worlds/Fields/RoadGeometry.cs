namespace Tarnvale.Client.Worlds;

/// <summary>The baked walls, grids, obstacles and gates of a road field: the same file that the room reads.</summary>
[AssetFile(".road")]
public sealed class RoadGeometry(FieldData data) : Asset
{
    public FieldData Data => data;

    public static RoadGeometry Read(AssetData file)
    {
        using var reader = new BinaryReader(new MemoryStream(file.Bytes));
        return new(new FieldData(reader));
    }
}
