namespace Tarnvale.Driver;

/// <summary>
/// The shown graphics of every canvas in the order they are drawn: cameras by depth and overlays last, then canvases
/// by sorting order, the farther first and the older first, and within a canvas in sibling order.
/// </summary>
sealed class PaintOrder
{
    /// <summary>
    /// Of a picture drawn over what is behind it, the opacity from which it hides that; the lessons' shade of two thirds
    /// leaves what it dims to be read.
    /// </summary>
    const float Opaque = 0.7f;

    /// <summary>From this opacity a picture dims what is behind it on purpose.</summary>
    const float Shade = 0.3f;

    public readonly List<Painted> Graphics = [];

    public PaintOrder()
    {
        var canvases = Canvas.All.Where(canvas => canvas.IsRoot && canvas.Enabled).ToList();
        foreach (
            var (canvas, rank) in canvases.Select((canvas, i) => (canvas, Rank(canvas, i))).OrderBy(pair => pair.Item2)
        )
            Collect(canvas.Transform, canvas, rank.Depth, clip: ScreenCheck.Area, alpha: 1);
    }

    /// <summary>Where a camera stands in the drawing, the depth of the first camera that shows it.</summary>
    /// <summary>The depth of the last camera that paints the whole screen over what the cameras before it drew.</summary>
    public static float CurtainDepth() =>
        SceneObject
            .FindAllOfType<Camera>()
            .Where(camera => camera.IsRunning && !camera.Target && camera.Clear is CameraClear.Color or CameraClear.Sky)
            .Select(camera => camera.Depth)
            .DefaultIfEmpty(float.MinValue)
            .Max();

    public static float DepthOf(int layer) =>
        SceneObject
            .FindAllOfType<Camera>()
            .Where(camera => camera.IsRunning && !camera.Target && camera.Mask.Contains(layer))
            .Select(camera => camera.Depth)
            .DefaultIfEmpty(float.NaN)
            .Min();

    public static (float Depth, int Order, float Distance, int Arrival) Rank(Canvas canvas, int arrival)
    {
        var space = canvas.Camera is null && canvas.Space == CanvasSpace.Camera ? CanvasSpace.Overlay : canvas.Space;
        float depth = space switch
        {
            CanvasSpace.Overlay => float.MaxValue,
            CanvasSpace.Camera => canvas.Camera!.Depth,
            _ => DepthOf(canvas.SceneObject.Layer),
        };
        float distance = space switch
        {
            CanvasSpace.Camera => canvas.PlaneDistance,
            CanvasSpace.World when Camera.Main is { } eye => Vector3.Distance(
                eye.Transform.Position,
                canvas.Transform.Position
            ),
            _ => 0,
        };
        return (depth, canvas.SortingOrder, -distance, arrival);
    }

    void Collect(Transform node, Canvas canvas, float depth, Rect clip, float alpha)
    {
        if (!node.SceneObject.ActiveSelf)
            return;
        if (node is UIRect rect)
        {
            alpha *= rect.GetComponent<CanvasGroup>() is { Enabled: true } group ? group.Alpha : 1;
            if (rect.GetComponent<Mask>() is { Enabled: true })
                clip = clip.Intersect(rect.ScreenRect);
            if (alpha <= 0 || clip.Width <= 0 || clip.Height <= 0)
                return;
            foreach (var graphic in rect.SceneObject.GetComponents<Graphic>())
                if (graphic.IsRunning && (graphic.Color.A * graphic.Tint.A * alpha > 0 || IsCatcher(graphic)))
                    Graphics.Add(
                        new Painted(graphic, canvas, depth, rect.ScreenRect.Intersect(clip), alpha, Graphics.Count)
                    );
        }
        for (int i = 0; i < node.ChildCount; i++)
            Collect(node.GetChild(i), canvas, depth, clip, alpha);
    }

    /// <summary>An unseen control that takes the touches over its area, such as the one that closes a popup.</summary>
    public static bool IsCatcher(Graphic graphic) => graphic.Hittable && graphic.GetComponent<Control>() is not null;

    /// <summary>
    /// A graphic as drawn: the depth of the camera that draws its canvas, its box on the screen cut by the masks above
    /// it, and the alpha of the groups above it.
    /// </summary>
    public sealed record Painted(Graphic Graphic, Canvas Canvas, float Depth, Rect Box, float GroupAlpha, int Place)
    {
        public float Alpha => Graphic.Color.A * Graphic.Tint.A * GroupAlpha;

        /// <summary>Whether what is drawn before it at a screen point is hidden by it there.</summary>
        public bool Hides(Vector2 point) =>
            Box.Contains(point) && Graphic is Image or RawImage && !IsGlow() && Alpha * CoverageAt(point) >= Opaque;

        /// <summary>Whether it dims what is behind it at a point, short of hiding it.</summary>
        public bool Shades(Vector2 point) =>
            Box.Contains(point)
            && Graphic is Image or RawImage
            && !IsGlow()
            && Alpha * CoverageAt(point) is >= Shade and < Opaque;

        bool IsGlow() => Graphic.Material?.Shader?.Name.Contains("Additive") ?? false;

        /// <summary>The alpha of its picture at a point of its box.</summary>
        float CoverageAt(Vector2 point)
        {
            var whole = Graphic.UIRect.ScreenRect;
            var at = (point - whole.Min) / Vector2.Max(whole.Size, Vector2.One);
            float shaded = float.Lerp(Graphic.GradientBottom.A, Graphic.GradientTop.A, at.Y);
            return shaded
                * Graphic switch
                {
                    Image image => Filled(image, at) ? SpriteAlpha(image.Sprite, at, whole.Size / Scale) : 0,
                    RawImage { Texture: RenderTexture or null } => 1,
                    RawImage picture => AlphaAt(picture.Texture!, picture.UvRect.Min + at * picture.UvRect.Size),
                    _ => 0,
                };
        }

        /// <summary>Screen pixels to a unit of the canvas.</summary>
        float Scale => Math.Max(Graphic.UIRect.ScreenRect.Height / Math.Max(Graphic.UIRect.Height, 1), 1e-3f);

        static bool Filled(Image image, Vector2 at) =>
            image.FillAmount >= 1
            || image.Fill switch
            {
                ImageFill.None => true,
                ImageFill.FromLeft => at.X <= image.FillAmount,
                ImageFill.FromRight => at.X >= 1 - image.FillAmount,
                ImageFill.FromBottom => at.Y <= image.FillAmount,
                ImageFill.FromTop => at.Y >= 1 - image.FillAmount,
                _ => false,
            };

        /// <summary>A sliced sprite keeps its borders at two pixels to a unit and stretches its middle.</summary>
        static float SpriteAlpha(Sprite? sprite, Vector2 at, Vector2 units)
        {
            if (sprite is null)
                return 1;
            if (!sprite.IsSliced)
                return AlphaAt(sprite.Texture, at);
            var size = sprite.Size;
            var border = sprite.Border;
            float x = Slice(at.X * units.X, units.X, border.Left, border.Right, size.X);
            float y = Slice(at.Y * units.Y, units.Y, border.Bottom, border.Top, size.Y);
            return sprite.Texture.GetPixel((int)x, (int)y).A;
        }

        static float Slice(float unit, float length, float low, float high, float pixels)
        {
            float perUnit = Sprite.SlicePixelsPerUnit;
            if (unit * perUnit < low)
                return unit * perUnit;
            if ((length - unit) * perUnit < high)
                return pixels - (length - unit) * perUnit;
            float middle = Math.Max(length - (low + high) / perUnit, 1e-3f);
            return low + (unit - low / perUnit) / middle * (pixels - low - high);
        }

        static float AlphaAt(Texture texture, Vector2 uv) =>
            texture.GetPixel((int)(uv.X * texture.Width), (int)(uv.Y * texture.Height)).A;
    }
}
