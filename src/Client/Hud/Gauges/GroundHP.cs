namespace Tarnvale.Client.Hud;

/// <summary>
/// The HP of a unit that has no bar on the HUD: an arc of pieces on the ground, on the side of its feet that faces the
/// camera. One <see cref="GroundHPRenderer"/> draws all arcs together.
/// </summary>
public sealed class GroundHP : UnitHP
{
    /// <summary>Keeps the arc from sinking into the ground.</summary>
    const float Lift = 0.04f;

    public static readonly Color FULL_COLOR = new(0, 0.584f, 1);
    public static readonly Color ZERO_COLOR = new(1, 0.25f, 0);

    static readonly List<GroundHP> enabledArcs = [];

    /// <summary>Half the extent of a piece, along the arc and across it.</summary>
    [Authored]
    public float sizeOfPiece = 0.2f;

    [Authored]
    public float distanceOfPiece = 0.2f;

    /// <summary>The degrees that a full bar covers.</summary>
    [Authored]
    public float maxAngle = 180;

    [Authored]
    public float radius = 1;

    /// <summary>Cleared while the unit is unseen.</summary>
    public bool shown = true;

    /// <summary>The corners of a full bar, four to a piece, built once the radius is known.</summary>
    Vector3[] vertices = [];
    int pieces;
    Color lastColor;

    /// <summary>Adds the pieces of every arc on show, in world space.</summary>
    public static void AddAll(Geometry geometry)
    {
        foreach (var arc in enabledArcs)
        {
            if (arc.shown)
                arc.AddPieces(geometry);
        }
    }

    /// <summary>Fits the ring to a unit, building its pieces with it rather than when a fight first shows it.</summary>
    public void FitTo(float ringRadius)
    {
        radius = ringRadius;
        Build();
    }

    public void Refresh(float rate)
    {
        if (vertices.Length == 0 && !Build())
            return;
        if (hpRate == 0 && hp == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        int maxCnt = vertices.Length / 4;
        float shown = Maths.Clamp(maxCnt * rate, 0.001f, maxCnt - 0.001f);
        pieces = Maths.CeilToInt(shown);
        lastColor = ColourOfLastPiece(maxCnt * rate - MathF.Floor(shown));
    }

    /// <summary>
    /// By what the rate holds beyond the whole pieces below it: a rate that fills its pieces exactly leaves the last at
    /// empty, and HP over the most for a moment goes past full.
    /// </summary>
    static Color ColourOfLastPiece(float fill) => ZERO_COLOR + (FULL_COLOR - ZERO_COLOR) * fill;

    protected override void RefreshGauge() => Refresh(hpRate);

    protected override void OnStarted() => Refresh(0);

    protected override void OnEnabled() => enabledArcs.Add(this);

    protected override void OnDisabled() => enabledArcs.Remove(this);

    protected override void OnLateFrame()
    {
        if (!action)
            return;
        Transform.LocalPosition = PlaceUnderUnit();
        if (Camera.Main is not { } camera)
            return;
        float towardsCamera = MathV.DirDegree((MathV.PLANE(camera.Transform.Position) - action.GetPos).Normalized);
        Transform.EulerAngles = new(0, towardsCamera + Math.Max(targetHpRate, hpRate) * maxAngle / 2, 0);
    }

    Vector3 PlaceUnderUnit()
    {
        if (action.trFalling)
            return action.trFalling.LocalPosition;
        if (!action.IsInAir)
            return Vector3.Zero;
        float ground = World.single.field.GetHeight(action.zone, action.GetPos);
        return new(0, ground - action.Transform.LocalPosition.Y, 0);
    }

    /// <summary>The first piece lies straight ahead, and the others follow anticlockwise.</summary>
    bool Build()
    {
        int count = Maths.FloorToInt(radius * maxAngle * Maths.DegToRad / distanceOfPiece);
        if (count < 1)
        {
            Log.Error("Too Small Radius (GroundHP)");
            return false;
        }
        float step = distanceOfPiece / radius * Maths.RadToDeg;
        float halfWidth = sizeOfPiece / radius * Maths.RadToDeg;
        vertices =
        [
            .. Enumerable.Range(0, count).SelectMany(i => Corners(halfWidth - step * i, -halfWidth - step * i)),
        ];
        return true;
    }

    Vector3[] Corners(float from, float to)
    {
        var (inner, outer) = (radius - sizeOfPiece, radius + sizeOfPiece);
        return [Corner(inner, from), Corner(inner, to), Corner(outer, to), Corner(outer, from)];

        static Vector3 Corner(float distance, float degrees) =>
            MathV.AtHeight(MathV.DegreeDir(degrees) * distance, Lift);
    }

    void AddPieces(Geometry geometry)
    {
        for (int piece = 0; piece < pieces; piece++)
        {
            var color = piece == pieces - 1 ? lastColor : FULL_COLOR;
            int first = piece * 4;
            geometry.AddQuad(
                Placed(first, color, new(0, 1)),
                Placed(first + 1, color, new(1, 1)),
                Placed(first + 2, color, new(1, 0)),
                Placed(first + 3, color, new(0, 0))
            );
        }
    }

    Vertex Placed(int corner, Color color, Vector2 uv) => new(Transform.TransformPoint(vertices[corner]), color, uv);
}
