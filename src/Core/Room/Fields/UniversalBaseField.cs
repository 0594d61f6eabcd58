using System.Diagnostics.CodeAnalysis;
using VirtualQorin;

namespace Universal;

/// <summary>The ground of a room. Each body keeps its own zone and hands it in, so that the field can update it.</summary>
public abstract class UniversalBaseField(UniversalBaseField.FieldType fieldType)
{
    public enum FieldType
    {
        Unknown,
        Catmull,
        Cube,
    }

    public readonly FieldType fieldType = fieldType;

    public static implicit operator bool([NotNullWhen(true)] UniversalBaseField? field) => field is not null;

    /// <summary>Moves a body back into the walkable area and, when asked to, onto the ground.</summary>
    public abstract void PushFromWall(float radius, bool proofreadingHeight, ref int zone, ref Vector3 p);

    public abstract Vector2 GetCenter(int zone);

    public abstract float GetHeight(int zone, Vector2 p);

    /// <summary>The ground height, after following the point into a neighbouring zone.</summary>
    public abstract float GetHeight(ref int zone, Vector2 p);

    public float GetHeight(int zone, Vector3 p) => GetHeight(zone, MathX.PLANE(p));

    public float GetHeight(ref int zone, Vector3 p) => GetHeight(ref zone, MathX.PLANE(p));
}
