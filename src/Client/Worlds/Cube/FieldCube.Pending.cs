namespace Tarnvale.Client.Worlds;

[Pending]
public partial class FieldCube : BaseField
{
    public Vector2 GetCenter(int zone) => default;
}
