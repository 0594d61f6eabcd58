namespace Tarnvale.Engine.Rendering;

/// <summary>The usual places in the drawing order. Lower queues are drawn first.</summary>
public static class RenderQueue
{
    public const int Opaque = 2000;

    /// <summary>Up to here things are drawn near to far and before the sky; later ones far to near.</summary>
    public const int LastOpaque = 2500;
    public const int Transparent = 3000;
}
