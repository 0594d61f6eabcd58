namespace Tarnvale.Engine.UI;

/// <summary>
/// The transform of everything on a canvas: a rectangle hung from anchors in its parent's, with y up. On each axis its
/// size is the one it was given, else its place in a layout, else the span of its anchors, else that of its content.
/// </summary>
public sealed partial class UIRect : Transform
{
    /// <summary>As a width or height: none is given, so that layout, anchors or content decide.</summary>
    public const float Auto = float.NaN;

    static readonly Vector2 Middle = new(0.5f);

    [Authored]
    Vector2 anchorMin = Middle;

    [Authored]
    Vector2 anchorMax = Middle;

    [Authored]
    Vector2 pivot = Middle;

    [Authored]
    Edges margin;

    [Authored]
    float width = Auto;

    [Authored]
    float height = Auto;

    /// <summary>The point of the parent that the anchored position counts from.</summary>
    Vector2 anchorPoint;

    Vector2 laidOutSize;

    /// <summary>Setting an anchor takes it out of its parent's layout.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Reanchor(ref anchorMin, value);
    }

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Reanchor(ref anchorMax, value);
    }

    /// <summary>The point that it is placed by and turns around, from (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Relayout(ref pivot, value);
    }

    /// <summary>Space kept from the anchors, or around it in a layout.</summary>
    public Edges Margin
    {
        get => margin;
        set => Relayout(ref margin, value);
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            UpdateLayout();
            return Offset;
        }
        set => Offset = value;
    }

    public override Vector3 LocalPosition
    {
        get
        {
            if (!SceneObject.IsDormant)
                UpdateLayout();
            return base.LocalPosition;
        }
        set
        {
            if (!SceneObject.IsDormant && !AwaitsSlot)
                UpdateLayout();
            base.LocalPosition = value;
        }
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, Z);
        set => base.LocalPosition = new Vector3(anchorPoint, 0) + value;
    }

    /// <summary>Reads the size as laid out. Setting it fixes it, whatever the anchors; <see cref="Auto"/> frees it.</summary>
    public Vector2 Size
    {
        get
        {
            UpdateLayout();
            return laidOutSize;
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <inheritdoc cref="Size"/>
    public float Width
    {
        get => Size.X;
        set => Relayout(ref width, value);
    }

    /// <inheritdoc cref="Size"/>
    public float Height
    {
        get => Size.Y;
        set => Relayout(ref height, value);
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Pins it and sets the pivot to match. An anchored rectangle takes no part in its parent's layout.</summary>
    [Authored]
    public RectAnchor Anchor
    {
        set
        {
            var (min, max) = Corners(value);
            SetAnchors(min, max);
            Pivot = (min + max) / 2;
        }
    }

    /// <summary>The anchored position as it stands, without laying anything out.</summary>
    [Authored("pos")]
    Vector2 Offset
    {
        get => base.LocalPosition.AsVector2() - anchorPoint;
        set => base.LocalPosition = new Vector3(anchorPoint + value, Z);
    }

    [Authored]
    float Z
    {
        get => base.LocalPosition.Z;
        set => base.LocalPosition = base.LocalPosition with { Z = value };
    }

    [Authored("size")]
    Vector2 GivenSize
    {
        set => Size = value;
    }

    /// <summary>Sets both anchors. On an axis where they are apart, it spans them from now on.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (AnchorMin, AnchorMax) = (min, max);
        if (min.X != max.X)
            Width = Auto;
        if (min.Y != max.Y)
            Height = Auto;
    }

    /// <summary>Makes it cover its parent exactly.</summary>
    public void Stretch()
    {
        Anchor = RectAnchor.Fill;
        Margin = default;
        AnchoredPosition = Vector2.Zero;
    }

    static (Vector2 Min, Vector2 Max) Corners(RectAnchor anchor)
    {
        var point = new Vector2((int)anchor % 3, 2 - (int)anchor / 3) / 2;
        return anchor switch
        {
            RectAnchor.Fill => (Vector2.Zero, Vector2.One),
            RectAnchor.FillTop => (Vector2.UnitY, Vector2.One),
            RectAnchor.FillBottom => (Vector2.Zero, Vector2.UnitX),
            RectAnchor.FillLeft => (Vector2.Zero, Vector2.UnitY),
            RectAnchor.FillRight => (Vector2.UnitX, Vector2.One),
            RectAnchor.FillWidth => (new(0, 0.5f), new(1, 0.5f)),
            RectAnchor.FillHeight => (new(0.5f, 0), new(0.5f, 1)),
            _ => (point, point),
        };
    }

    void Reanchor(ref Vector2 anchor, Vector2 value)
    {
        Relayout(ref anchor, value);
        Relayout(ref slotSize, null);
        Floating = true;
    }

    /// <summary>Keeps the anchored position while the point that it counts from moves.</summary>
    void FollowAnchors()
    {
        var point = FindAnchorPoint();
        if (point != anchorPoint)
            base.LocalPosition += new Vector3(point - anchorPoint, 0);
        anchorPoint = point;
    }

    Vector2 FindAnchorPoint()
    {
        if (Parent is not UIRect parent)
            return Vector2.Zero;
        var inset = slotSize == null ? margin : default;
        var min = (anchorMin - parent.pivot) * parent.laidOutSize + new Vector2(inset.Left, inset.Bottom);
        var max = (anchorMax - parent.pivot) * parent.laidOutSize - new Vector2(inset.Right, inset.Top);
        return min + (max - min) * pivot;
    }
}
