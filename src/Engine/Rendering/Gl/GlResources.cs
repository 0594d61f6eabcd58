using System.Collections.Concurrent;

namespace Tarnvale.Engine.Rendering;

/// <summary>Counts the resources of one context, and frees on its thread those that were disposed or collected.</summary>
sealed class GlResources
{
    readonly ConcurrentQueue<GlResource> released = new();

    public int Count { get; private set; }

    /// <summary>False once the context is gone.</summary>
    public bool IsAlive { get; private set; } = true;

    public void Add() => Count++;

    public void Release(GlResource resource) => released.Enqueue(resource);

    public void Abandon() => IsAlive = false;

    public void DeleteReleased()
    {
        for (; released.TryDequeue(out var resource); Count--)
            resource.Delete();
    }
}
