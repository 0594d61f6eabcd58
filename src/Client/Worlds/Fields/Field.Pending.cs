namespace Tarnvale.Client.Worlds;

[Pending]
public partial class Field : BaseField
{
    public List<FieldPartition> partitions = [];

    public void GetSelectiveStarting(int id, out int zone, out Vector3 pos, out float pitch) =>
        (zone, pos, pitch) = (0, default, 0);
}
