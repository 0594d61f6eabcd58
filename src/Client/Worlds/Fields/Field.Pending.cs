/*
 * Keeps a field's zones, partitions, starts and cinemas in lists that begin empty. Its queries
 * answer with constants, whatever the arguments and lists hold.
 */
namespace Tarnvale.Client.Worlds;

[Pending]
public partial class Field : BaseField
{
    public List<FieldPartition> partitions = [];

    public void GetSelectiveStarting(int id, out int zone, out Vector3 pos, out float pitch) =>
        (zone, pos, pitch) = (0, default, 0);

    public List<FieldZone> zones = [];

    /// <summary>
    /// The assignment yields 0 and 0 &gt; 0 is false, so one expression sets idxRate and reports no
    /// crash.
    /// </summary>
    public bool PredictWallCrashPoint(int zone, Vector2 p, float radius, out float idxRate) => (idxRate = 0) > 0;

    public FieldBound? PredictBoundCrashPoint(int zone, Vector2 p, float radius, out float idxRate)
    {
        idxRate = 0;
        return null;
    }

    public Vector2 GetPushFromWall(float radius, int zone, Vector2 p) => default;

    public float GetCameraPitch(int zone, Vector2 p) => 0;

    /// <summary>
    /// The empty body leaves p as the caller passed it.
    /// </summary>
    public void PushFromBound(float radius, int zone, ref Vector3 p) { }

    public List<FieldEvent> starting = [];
    public List<TextAsset> cinemas = [];

    public float GetFirstCameraPitch(int zone) => 0;

    public void GetDoughnutRandomPoint(FieldZone zone, int ring, out Vector3 point) => point = default;
}
