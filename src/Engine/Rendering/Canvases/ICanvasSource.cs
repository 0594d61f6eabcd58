namespace Tarnvale.Engine.Rendering;

/// <summary>A sheet of user interface, drawn as a whole among the transparent things.</summary>
public interface ICanvasSource
{
    CanvasSpace Space { get; }

    /// <summary>Without one, a canvas in camera space is drawn as an overlay.</summary>
    Camera? Camera { get; }
    int Layer { get; }
    int SortingOrder { get; }

    /// <summary>Within one sorting order, what is further away is drawn first.</summary>
    Vector3 Position { get; }

    /// <summary>Submits the batches from back to front. Not called without a window.</summary>
    void Paint(CanvasPainter painter);
}
