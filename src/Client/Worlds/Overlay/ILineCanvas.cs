namespace Tarnvale.Client.Worlds;

/// <summary>Where the authoring overlay's lines go, in world space.</summary>
public interface ILineCanvas
{
    Vector3 ViewDirection { get; }

    void Line(Vector3 from, Vector3 to, Color color);
}
