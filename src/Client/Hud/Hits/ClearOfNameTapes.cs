using System.Runtime.CompilerServices;

namespace Tarnvale.Client.Hud;

/// <summary>
/// Marks a control that stands over the world, such as the joystick or a talk's portrait: the name tapes, which the
/// world draws beneath every control, move up or down the screen out from under it, and hide only where no place
/// near their unit is free. A picture is cleared by the shape that it draws, band by band, rather than by its box,
/// so that a tape beside a speaker's head is not hidden by the clear corners round it.
/// </summary>
public sealed class ClearOfNameTapes : UIComponent
{
    static readonly List<ClearOfNameTapes> shown = [];

    /// <summary>The boxes on the screen of the marked controls that are seen, found once a frame.</summary>
    static readonly List<Rect> boxes = [];
    static int boxesFrame = -1;

    /// <summary>The drawn shapes of the pictures met so far, which never change once opened.</summary>
    static readonly ConditionalWeakTable<Texture, (float Left, float Right)[]> shapes = [];

    /// <summary>Bands of a picture's rows; a band is about as tall as a tape on a speaker's picture.</summary>
    const int ShapeBands = 24;

    /// <summary>On screen, between a control and a tape moved out from under it, so that the tape does not butt its edge.</summary>
    public const float Gap = 4;

    /// <summary>A pixel fainter than this is not seen over the world.</summary>
    const float SeenAlpha = 0.1f;

    /// <summary>Whether a box on the screen meets one of the marked controls that are seen.</summary>
    public static bool Meets(Rect box)
    {
        foreach (var control in BoxesThisFrame())
            if (Overlap(control, box))
                return true;
        return false;
    }

    /// <summary>
    /// The least move up (positive) or down the screen, no longer than <paramref name="reach"/>, that takes a box clear
    /// of the marked controls, a <see cref="Gap"/> off the edge that it leaves, and keeps it between the screen's foot
    /// and <paramref name="ceiling"/>; null if there is
    /// none. Of two moves nearly as short, the one in the direction of <paramref name="lean"/> wins, so that a tape
    /// midway across a control does not flick from one side of it to the other.
    /// </summary>
    public static float? ShiftClear(Rect box, float ceiling, float reach, float lean)
    {
        if (Fits(box, 0, ceiling))
            return 0;
        float? best = null;
        float bestCost = float.MaxValue;
        Consider(ceiling - box.YMax);
        foreach (var control in BoxesThisFrame())
        {
            Consider(control.YMax + Gap - box.Y);
            Consider(control.Y - Gap - box.YMax);
        }
        return best;

        void Consider(float shift)
        {
            float cost = Math.Abs(shift) + (shift * lean < 0 ? reach / 4 : 0);
            if (Math.Abs(shift) <= reach && cost < bestCost && Fits(box, shift, ceiling))
                (best, bestCost) = (shift, cost);
        }
    }

    static bool Fits(Rect box, float shift, float ceiling) => IsClear(box with { Y = box.Y + shift }, ceiling);

    /// <summary>Whether a box stands between the screen's foot and the ceiling, clear of the marked controls.</summary>
    public static bool IsClear(Rect box, float ceiling) => box.Y >= 0 && box.YMax <= ceiling && !Meets(box);

    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// The boxes, found afresh on a frame's first question, which must come before any walk through them: a walk
    /// begun on last frame's boxes would see them refilled under it.
    /// </summary>
    static List<Rect> BoxesThisFrame()
    {
        if (boxesFrame == Clock.FrameCount)
            return boxes;
        boxesFrame = Clock.FrameCount;
        boxes.Clear();
        foreach (var control in shown)
            if (control.IsSeen)
                control.AddBoxes();
        return boxes;
    }

    void AddBoxes()
    {
        if (
            GetComponent<RawImage>() is
            { Texture: { } picture, KeepAspect: false, UvRect: { X: 0, Y: 0, Width: 1, Height: 1 } }
        )
            AddShapeOf(picture);
        else
            boxes.Add(UIRect.ScreenRect);
    }

    /// <summary>The box of each band of the picture's rows that holds something seen, as the picture is drawn.</summary>
    void AddShapeOf(Texture picture)
    {
        var spans = shapes.GetValue(picture, static texture => texture.OpaqueSpans(ShapeBands, SeenAlpha));
        Span<Vector3> corners = stackalloc Vector3[4];
        UIRect.GetWorldCorners(corners);
        var canvas = UIRect.RootCanvas!;
        var (lowerLeft, upperLeft, lowerRight) = (
            canvas.WorldToScreen(corners[0]),
            canvas.WorldToScreen(corners[1]),
            canvas.WorldToScreen(corners[3])
        );
        for (int band = 0; band < spans.Length; band++)
        {
            var (left, right) = spans[band];
            if (right <= left)
                continue;
            float bottom = float.Lerp(lowerLeft.Y, upperLeft.Y, (float)band / spans.Length);
            float top = float.Lerp(lowerLeft.Y, upperLeft.Y, (float)(band + 1) / spans.Length);
            float from = float.Lerp(lowerLeft.X, lowerRight.X, left);
            float to = float.Lerp(lowerLeft.X, lowerRight.X, right);
            boxes.Add(
                Rect.FromCorners(
                    new(Math.Min(from, to), Math.Min(bottom, top)),
                    new(Math.Max(from, to), Math.Max(bottom, top))
                )
            );
        }
    }

    /// <summary>A portrait waits faded out until its speaker talks.</summary>
    bool IsSeen => UIRect.RootCanvas is { Enabled: true } && GetComponent<Graphic>() is not { IsShown: false };

    protected override void OnEnabled() => shown.Add(this);

    protected override void OnDisabled() => shown.Remove(this);
}
