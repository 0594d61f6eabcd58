using Silk.NET.OpenGL;

namespace Tarnvale.Engine.Rendering;

/// <summary>Something on the graphics card. It is freed when disposed, or else once its owner has been collected.</summary>
abstract class GlResource : IDisposable
{
    readonly GlResources resources;

    protected GlResource(GlDevice device)
    {
        (Gl, resources) = (device.Gl, device.Resources);
        resources.Add();
    }

    ~GlResource() => resources.Release(this);

    public bool IsAlive => resources.IsAlive;

    protected GL Gl { get; }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        resources.Release(this);
    }

    public abstract void Delete();
}
