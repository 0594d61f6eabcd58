/*
 * Keeps a zone's contents in lists that begin empty, and answers wall and height queries with zero
 * for any argument.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public partial class FieldZone
{
    public List<FieldEvent> events = [];

    public List<Catmull2> catmulls = [];

    public Vector3 eCen;

    public float GetWallIdxRate(Vector2 p) => 0;

    public Vector2 GetWallPos(float r) => default;

    public Vector2 GetWallTangential(float r) => default;

    public List<FieldDoughnut> doughnuts = [];
    /// <summary>
    /// Starts at -1, which stands for no section.
    /// </summary>
    public int usingSection = -1;
    public Vector3 sCen;
    public Vector3 eNor;

    public float GetHeight(Vector2 p) => 0;
}
