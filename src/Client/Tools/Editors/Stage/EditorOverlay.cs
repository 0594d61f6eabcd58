/*
 * Draws flat strokes and diamond icons into one piece of geometry that is rebuilt from nothing.
 * Build takes the geometry and the camera, empties the geometry and raises Drawing; the handlers
 * then call Line and Icon, which append quads through the IEditorView they are handed. Both scale
 * their sizes by the point's depth, which cancels the shrinking of perspective. Before the first
 * Build there is no geometry to add to, and both return without drawing.
 */
namespace Tarnvale.Client.Tools.Editors;

/// <summary>
/// The editor view's overlay: lines, and the small named icons that mark handles, drawn over everything at a
/// constant size on screen.
/// </summary>
public sealed class EditorOverlay : GeometryRenderer, IEditorView
{
    const float HalfWidth = 0.0016f;
    const float IconSize = 0.0075f;
    const float Reach = 10000;

    static readonly Color Purple = new(0.74f, 0.42f, 1, 1);
    static readonly Color Green = new(0.36f, 0.95f, 0.45f, 1);
    static readonly Color Blue = new(0.35f, 0.62f, 1, 1);

    Geometry? strokes;
    Camera? camera;

    /// <summary>Draws into the overlay each frame.</summary>
    public event Action<IEditorView>? Drawing;

    public Camera Camera => camera ?? Camera.Main!;

    public Vector2 MousePosition { get; set; }

    public bool CtrlHeld => Keys.IsHeld(Key.Control);

    public Vector3 ViewDirection => Camera.Transform.Forward;

    /// <summary>
    /// The box is fixed and huge because the real extent changes with whatever the Drawing handlers
    /// add.
    /// </summary>
    public override Box3 Bounds => new(Vector3.Zero, new Vector3(Reach));

    public void Line(Vector3 from, Vector3 to, Color color)
    {
        if (strokes is null)
            return;
        // The depth at the middle serves both ends: 10 units away, the stroke reaches 0.016 to
        // each side.
        float width = HalfWidth * Depth((from + to) / 2);
        // Perpendicular to both the stroke and the view, so the quad turns its flat side to the
        // viewer.
        var side = Vector3.Cross(to - from, ViewDirection).Normalized * width;
        strokes.AddQuad(Corner(from - side), Corner(to - side), Corner(to + side), Corner(from + side));

        int Corner(Vector3 point) => strokes!.Add(new Vertex(point, color, Vector2.Zero));
    }

    public void Icon(string name, Vector3 at)
    {
        if (strokes is null)
            return;
        // At depth 10 a plain icon reaches 0.075 from its centre, and one both tiny and lit 0.075
        // * 0.6 * 1.4 = 0.063.
        float size = IconSize * Depth(at) * (name.Contains("Tiny") ? 0.6f : 1) * (IsLit(name) ? 1.4f : 1);
        var color = IconColor(name);
        var right = Camera.Transform.Right * size;
        var up = Camera.Transform.Up * size;
        strokes.AddQuad(
            Corner(at - up, color),
            Corner(at + right, color),
            Corner(at + up, color),
            Corner(at - right, color)
        );
        var edge = Color.Lerp(color, Color.Black, 0.55f);
        Line(at - up * 1.2f, at + right * 1.2f, edge);
        Line(at + right * 1.2f, at + up * 1.2f, edge);
        Line(at + up * 1.2f, at - right * 1.2f, edge);
        Line(at - right * 1.2f, at - up * 1.2f, edge);

        int Corner(Vector3 point, Color tint) => strokes!.Add(new Vertex(point, tint, Vector2.Zero));
    }

    /// <summary>The colours of the placed events, by the kind that their icon names.</summary>
    static readonly (string Kind, Color Color)[] EventColors =
    [
        ("Start", new(0.3f, 0.9f, 1, 1)),
        ("Weak", new(1, 0.86f, 0.25f, 1)),
        ("Strong", new(1, 0.45f, 0.9f, 1)),
        ("Boss", new(1, 0.3f, 0.3f, 1)),
        ("NPC", Green),
        ("Event", Blue),
    ];

    static Color IconColor(string name)
    {
        // The prefix is tested first, so an event's icon takes its kind's colour even if its name
        // also holds a colour word.
        var color =
            name.StartsWith("EventPoint", StringComparison.Ordinal) ? EventColor(name)
            : name.Contains("Purple") ? Purple
            : name.Contains("Blue") ? Blue
            : Green;
        return IsLit(name) ? Color.Lerp(color, Color.White, 0.55f) : color;
    }

    static Color EventColor(string name)
    {
        foreach (var (kind, color) in EventColors)
        {
            // The caller has checked the prefix, so the slice is in range:
            // "EventPointBossSelected" leaves "BossSelected", which matches "Boss".
            if (name.AsSpan("EventPoint".Length).StartsWith(kind, StringComparison.Ordinal))
                return color;
        }
        return Green;
    }

    static bool IsLit(string name) =>
        name.EndsWith("Light", StringComparison.Ordinal)
        || name.EndsWith("Selected", StringComparison.Ordinal)
        || name.EndsWith("Near", StringComparison.Ordinal);

    /// <summary>
    /// Held at the near distance or more, so a point beside or behind the camera can't give a zero
    /// or negative size.
    /// </summary>
    float Depth(Vector3 point) => MathF.Max(Camera.Near, Vector3.Dot(point - Camera.Transform.Position, ViewDirection));

    protected override void Build(Geometry geometry, in Viewpoint viewpoint)
    {
        // Geometry and camera must be set before Drawing is raised, since the handlers' calls read
        // both.
        strokes = geometry;
        camera = Camera.Current ?? Camera.Main;
        geometry.Clear();
        Drawing?.Invoke(this);
    }
}
