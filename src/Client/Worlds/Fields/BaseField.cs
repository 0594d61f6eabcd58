namespace Tarnvale.Client.Worlds;

/// <summary>The ground of the play scene. Each body keeps its own zone and hands it in, so that the field can update it.</summary>
public abstract class BaseField(BaseField.FieldType fieldType) : Component
{
    public enum FieldType
    {
        Unknown,
        Catmull,
        Cube,
    }

    public readonly FieldType fieldType = fieldType;

    /// <summary>The scenery is in the scene of this name plus "Env".</summary>
    [Authored]
    public string enviromentName = "Unknown";

    /// <summary>The wall point nearest to a point, and the wall's unit normal there, which points inwards.</summary>
    public abstract void WallCrashPoint(int zone, Vector2 p, out Vector2 wallPos, out Vector2 wallDir);

    /// <summary>Moves a body back into the walkable area and, when asked to, onto the ground.</summary>
    public abstract void PushFromWall(float radius, bool proofreadingHeight, ref int zone, ref Vector3 p);

    public abstract Vector2 GetPushFromWall(float radius, int zone, Vector2 p);

    public abstract Vector2 GetCenter(int zone);

    public abstract void GetRandomStarting(out int zone, out Vector3 pos, out float pitch);

    public abstract float GetHeight(int zone, Vector2 p);

    /// <summary>The ground height, after following the point into a neighbouring zone.</summary>
    public abstract float GetHeight(ref int zone, Vector2 p);

    public float GetHeight(int zone, Vector3 p) => GetHeight(zone, p.XZ);

    public float GetHeight(ref int zone, Vector3 p) => GetHeight(ref zone, p.XZ);
}
