/*
 * Holds a pose's look point, rotation and weight; Export changes nothing.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public partial class CamData
{
    public Vector3 lookat;

    public Quaternion rotation;

    public void Export(Camera camera) { }

    public float blend;
}
