namespace Tarnvale.Client.Hud;

/// <summary>Draws the arcs of all <see cref="GroundHP"/>s in one call.</summary>
public sealed class GroundHPRenderer : GeometryRenderer
{
    /// <summary>Larger than any field, so that it is never culled.</summary>
    public override Box3 Bounds => new(Vector3.Zero, new Vector3(100_000));

    protected override void Build(Geometry geometry, in Viewpoint viewpoint)
    {
        geometry.Clear();
        GroundHP.AddAll(geometry);
    }
}
