namespace Tarnvale.Engine.UI;

public sealed partial class UIRect
{
    /// <summary>The outermost canvas above it, which places and draws it.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? outermost = null;
            for (Transform? node = this; node != null; node = node.Parent)
                outermost = node.GetComponent<Canvas>() ?? outermost;
            return outermost;
        }
    }

    /// <summary>The box around it on the screen, in pixels from the lower left.</summary>
    public Rect ScreenRect
    {
        get
        {
            var canvas = RootCanvas;
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            Vector2 min = new(float.MaxValue),
                max = new(float.MinValue);
            foreach (var corner in corners)
            {
                var point = canvas?.WorldToScreen(corner) ?? new Vector2(corner.X, corner.Y);
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
            return Rect.FromCorners(min, max);
        }
    }

    /// <summary>The enabled components of this object that painting and hit testing meet on their way.</summary>
    internal List<Graphic>? Graphics { get; set; }
    internal CanvasGroup? Group { get; set; }
    internal Mask? Mask { get; set; }

    /// <summary>Multiplies all that is drawn here and below; a control shows its state with it.</summary>
    internal Color Highlight { get; set; } = Color.White;

    /// <summary>Makes an object with a rectangle, on its parent's layer.</summary>
    public static UIRect Create(string name, Transform? parent = null)
    {
        var rect = SceneObject.Create<UIRect>(name, parent);
        rect.SceneObject.Layer = parent?.SceneObject.Layer ?? Layers.UI;
        return rect;
    }

    /// <summary>Lower left, upper left, upper right and lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var box = Rect;
        var toWorld = LocalToWorld;
        corners[0] = Vector3.Transform(new(box.Min, 0), toWorld);
        corners[1] = Vector3.Transform(new(box.Min.X, box.Max.Y, 0), toWorld);
        corners[2] = Vector3.Transform(new(box.Max, 0), toWorld);
        corners[3] = Vector3.Transform(new(box.Max.X, box.Min.Y, 0), toWorld);
    }

    /// <summary>Where a screen point meets its plane, in its own space; null when it is seen edge on or has no scale.</summary>
    public Vector2? ScreenToLocal(Vector2 screenPoint)
    {
        UpdateLayout();
        return Intersect(RootCanvas?.RayThrough(screenPoint) ?? Canvas.OverlayRay(screenPoint));
    }

    /// <summary>Solves in the plane's own axes, so a scale of zero in z does no harm.</summary>
    internal Vector2? Intersect(Ray ray)
    {
        var m = LocalToWorld;
        Vector3 right = new(m.M11, m.M12, m.M13),
            up = new(m.M21, m.M22, m.M23);
        var across = Vector3.Cross(ray.Direction, up);
        float determinant = Vector3.Dot(right, across);
        if (Math.Abs(determinant) < 1e-20f)
            return null;
        var offset = ray.Origin - m.Translation;
        float y = Vector3.Dot(ray.Direction, Vector3.Cross(offset, right));
        return new Vector2(Vector3.Dot(offset, across), y) / determinant;
    }
}
