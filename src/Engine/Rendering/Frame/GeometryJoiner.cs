namespace Tarnvale.Engine.Rendering;

/// <summary>
/// Draws calls in the order given, and joins the triangles of neighbours that have the same look, such as the sparks
/// of many hits, into one call.
/// </summary>
sealed class GeometryJoiner(GlDevice device)
{
    readonly Geometry joined = new();
    DrawCall? waiting;

    public void Add(in ViewState view, in DrawCall call)
    {
        if (waiting is { } first && Continues(call, first))
        {
            Join(first, call);
            return;
        }
        Flush(view);
        if (CanJoin(call))
            waiting = call;
        else
            device.Draw(view, call);
    }

    /// <summary>Draws what still waits for a neighbour.</summary>
    public void Flush(in ViewState view)
    {
        if (waiting is not { } call)
            return;
        waiting = null;
        device.Draw(view, call);
    }

    /// <summary>Several passes would change their order, and lights are chosen for each renderer.</summary>
    static bool CanJoin(in DrawCall call) =>
        call is { Geometry: not null, Matrix.IsIdentity: true, Material.Shader.Passes: [{ Lit: false }] };

    static bool Continues(in DrawCall call, in DrawCall first) =>
        CanJoin(call) && call.Texture == first.Texture && call.Material.IsAlike(first.Material);

    void Join(in DrawCall first, in DrawCall next)
    {
        if (first.Geometry != joined)
        {
            joined.Clear();
            joined.Append(first.Geometry!);
        }
        joined.Append(next.Geometry!);
        waiting = first with { Geometry = joined, IndexCount = joined.IndexCount };
    }
}
