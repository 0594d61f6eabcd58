/*
 * OnCreated fixes a start and an end for each piece; OnEnabled hides the pieces and restarts the
 * clocks; OnFrame waits out the delay and then moves them in list order. All of it runs on
 * unscaled time.
 */
namespace Tarnvale.Client.Fx;

/// <summary>A banner whose pieces, its grandchildren, fly in one after another each time it is enabled.</summary>
public sealed class TotalElimination : Component
{
    const float DISTANCE = 16;

    /// <summary>Seconds between two pieces' starts.</summary>
    const float GAP = 0.067f;
    const float DURATION = 0.5f;
    const float SecondsBeforeStart = 3;

    static readonly Vector3[] Directions = [Vector3.Up, Vector3.Down, Vector3.Right, Vector3.Forward, Vector3.Back];

    readonly List<(Transform Piece, Vector3 From, Vector3 To)> flights = [];
    bool animating;
    float elapsed;
    float delay;

    /// <summary>
    /// The last piece starts after all the gaps before it and then needs its full flight: ten
    /// pieces take 9 * 0.067 + 0.5 = 1.103 seconds.
    /// </summary>
    float maxTime => (flights.Count - 1) * GAP + DURATION;

    protected override void OnCreated()
    {
        foreach (var piece in Transform.Children.Where(row => row.Name != "Effects").SelectMany(row => row.Children))
        {
            // The direction is drawn once, so a piece comes from the same side each time the
            // banner is enabled.
            var away = Directions[Rng.Range(0, Directions.Length)] * DISTANCE;
            flights.Add((piece, piece.LocalPosition + away, piece.LocalPosition));
        }
    }

    protected override void OnEnabled()
    {
        (animating, elapsed, delay) = (true, 0, SecondsBeforeStart);
        foreach (var flight in flights)
            flight.Piece.SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!animating)
            return;
        delay -= Clock.UnscaledDelta;
        if (delay > 0)
            return;
        elapsed = MathF.Min(maxTime, elapsed + Clock.UnscaledDelta);
        // The frame that reaches the end still runs the loop below, which brings the pieces to
        // their places.
        animating = elapsed < maxTime;
        // Starts are in list order, so the first piece that is not yet due ends the loop. At 0.3
        // seconds, piece 2 has flown (0.3 - 0.134) / 0.5 = 0.332 of its time.
        for (int i = 0; i < flights.Count && elapsed >= i * GAP; i++)
        {
            var (piece, from, to) = flights[i];
            piece.SceneObject.SetActive(true);
            piece.LocalPosition = Vector3.Lerp(from, to, MathV.RATE_DEC(MathF.Min(1, (elapsed - i * GAP) / DURATION)));
        }
    }
}
