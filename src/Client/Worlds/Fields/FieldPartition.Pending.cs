namespace Tarnvale.Client.Worlds;

[Pending]
public partial class FieldPartition
{
    public Vector2 center;
    public Vector2 dirV;
}
