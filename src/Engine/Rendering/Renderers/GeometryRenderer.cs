namespace Tarnvale.Engine.Rendering;

/// <summary>A renderer that builds its own triangles just before they are drawn.</summary>
public abstract class GeometryRenderer : Renderer
{
    readonly Geometry geometry = new();

    /// <summary>From the space that <see cref="Build"/> works in to the world.</summary>
    protected virtual Matrix4x4 GeometryToWorld => Matrix4x4.Identity;

    /// <summary>Stands in for the material's main texture.</summary>
    protected virtual Texture? Texture => null;

    /// <summary>Brings the triangles up to date. They are still as the last call left them.</summary>
    protected abstract void Build(Geometry geometry, in Viewpoint viewpoint);

    internal sealed override bool Describe(int slot, in Viewpoint viewpoint, ref DrawCall call)
    {
        if (slot == 0)
            Build(geometry, viewpoint);
        call.Geometry = geometry;
        call.IndexCount = geometry.IndexCount;
        call.Matrix = GeometryToWorld;
        call.Texture = Texture;
        return geometry.IndexCount > 0;
    }

    protected override void OnReused()
    {
        base.OnReused();
        geometry.Clear();
    }

    protected override void OnDestroyed() => geometry.Dispose();
}
