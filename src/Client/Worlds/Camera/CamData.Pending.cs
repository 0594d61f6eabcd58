namespace Tarnvale.Client.Worlds;

[Pending]
public partial class CamData
{
    public Vector3 lookat;
}
