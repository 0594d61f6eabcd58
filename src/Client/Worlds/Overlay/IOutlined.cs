namespace Tarnvale.Client.Worlds;

/// <summary>A component with invisible geometry that the authoring overlay can show.</summary>
public interface IOutlined
{
    void DrawOutline(ILineCanvas lines);
}
