/*
 * Applies brush strokes to vertex heights (types 0 to 2) or colour weights (types 3 to 7).
 * AdjustBrush edits the vertices or colors list and copies it to the shown mesh; the lists keep
 * their changes, so repeated calls build up. SaveBrush writes the lists into mesh and Restore
 * reloads them from it, both guided by the two flags that AdjustBrush sets. GetPlatternHeight only
 * measures.
 */
namespace Tarnvale.Client.Tools.Editors;

// A stroke draws on the shown mesh; the editor's own mesh keeps the last saved state until SaveBrush.
partial class MeshEditor
{
    const int LastHeightBrush = 2;

    public void AdjustBrush(int brushType, float brushSize, float hardness, float platternHeight, Vector2 brushPos)
    {
        bool height = brushType <= LastHeightBrush;
        MarkPending(height);
        SplitShownFromSaved();
        FillStrokeLists(height);
        // float.MaxValue counts as no target height; blending towards it would throw the vertices
        // far off.
        if (brushType == 2 && platternHeight == float.MaxValue)
            return;
        for (int i = 0; i < transformed.Count; i++)
        {
            float d = Vector2.Distance(transformed[i].XZ, brushPos);
            if (d * d >= brushSize * brushSize || BrushWeight(brushType, brushSize, hardness, d) is not { } w)
                continue;
            if (height)
                vertices[i] = vertices[i] with
                {
                    Y = RaisedHeight(brushType, vertices[i].Y, w, brushSize, platternHeight),
                };
            else
                colors[i] = PaintedColor(brushType, colors[i], w);
        }
        ShowStroke(height);
    }

    void MarkPending(bool height)
    {
        if (height)
            enableRestoreVertices = true;
        else
            enableRestoreColors = true;
    }

    void SplitShownFromSaved()
    {
        // The shown object takes the stroke, while mesh becomes a clone with the state before it.
        // Without this split Restore would read back the stroke itself.
        if (mesh is not null && Displayed == mesh)
            mesh = CloneMesh(mesh, mesh.Name);
    }

    void FillStrokeLists(bool height)
    {
        if (height && vertices.Count == 0)
            vertices = [.. mesh!.Positions];
        if (!height && colors.Count == 0)
            colors = [.. mesh!.Colors];
        // Points already there are reused: a height stroke changes only Y, and the brushes compare
        // only XZ.
        if (transformed.Count > 0)
            return;
        if (vertices.Count == 0)
            vertices = [.. mesh!.Positions];
        foreach (var vertex in vertices)
            transformed.Add(vertex + Transform.LocalPosition);
    }

    /// <summary>
    /// Types 0 and 1 fall off from the centre. The others have full weight up to brushSize *
    /// hardness, then fall off: with size 4 and hardness 0.5, d = 3 gives (4 - 3) / 2 = 0.5, which
    /// type 2 also passes through RATE_BNC.
    /// </summary>
    static float? BrushWeight(int brushType, float brushSize, float hardness, float d)
    {
        if (brushType <= 1)
            return MathV.RATE_BNC((brushSize - d) / brushSize);
        float inner = brushSize * hardness;
        float band = brushSize - inner;
        if (d <= inner)
            return 1;
        if (band <= 0)
            return null;
        float w = (brushSize - d) / band;
        return brushType == 2 ? MathV.RATE_BNC(w) : w;
    }

    /// <summary>
    /// Type 2 covers at most half of the remaining way per call: from 0 towards 4 at w = 1 it
    /// reaches 2, then 3.
    /// </summary>
    static float RaisedHeight(int brushType, float y, float w, float brushSize, float platternHeight) =>
        brushType switch
        {
            0 => y + w * brushSize * 0.25f,
            1 => y - w * brushSize * 0.25f,
            _ => y + w * (platternHeight - y) * 0.5f,
        };

    /// <summary>Raises one layer's weight and shares what is left between the other two.</summary>
    public static Color PaintedColor(int brushType, Color c, float w) =>
        brushType switch
        {
            3 => Share(c, w, 0),
            4 => Share(c, w, 1),
            5 => Share(c, w, 2),
            6 => c with { A = MathF.Max(w, c.A) },
            7 => c with { A = MathF.Min(1 - w, c.A) },
            _ => c,
        };

    /// <summary>
    /// Scales the other two weights so that the sum is 1: (1, 0, 0) with w = 0.6 on layer 1 gives k
    /// = 0.4 and (0.4, 0.6, 0). If both others are zero there is nothing to scale, and the division
    /// is skipped.
    /// </summary>
    static Color Share(Color c, float w, int layer)
    {
        Span<float> rgb = [c.R, c.G, c.B];
        rgb[layer] = MathF.Max(w, rgb[layer]);
        float others = rgb[(layer + 1) % 3] + rgb[(layer + 2) % 3];
        if (others > 0)
        {
            float k = (1 - rgb[layer]) / others;
            rgb[(layer + 1) % 3] *= k;
            rgb[(layer + 2) % 3] *= k;
        }
        return new Color(rgb[0], rgb[1], rgb[2], c.A);
    }

    void ShowStroke(bool height)
    {
        if (Displayed is not { } shown)
            return;
        if (height)
        {
            shown.Positions = vertices.ToArray();
            shown.RecalculateNormals();
        }
        else
            shown.Colors = colors.ToArray();
    }

    /// <summary>
    /// Adds to the caller's sums, so that height divided by power is a weighted mean, even over
    /// several tiles. Vertices near the rim count most: with size 4, heights 2 at d = 1 and 6 at d
    /// = 3 add 0.5 + 4.5 and 0.25 + 0.75, a mean of 5. With no vertex in reach both sums stay as
    /// they were.
    /// </summary>
    public void GetPlatternHeight(
        Vector2 brushPos,
        float brushSize,
        ref float heightAccumulated,
        ref float powerAccumulated
    )
    {
        for (int i = 0; i < transformed.Count; i++)
        {
            float d = Vector2.Distance(transformed[i].XZ, brushPos);
            if (d * d >= brushSize * brushSize)
                continue;
            float w = d / brushSize;
            heightAccumulated += w * vertices[i].Y;
            powerAccumulated += w;
        }
    }

    public void SaveBrush()
    {
        if (enableRestoreVertices)
        {
            enableRestoreVertices = false;
            mesh!.Positions = vertices.ToArray();
            mesh.RecalculateNormals();
        }
        if (enableRestoreColors)
        {
            enableRestoreColors = false;
            mesh!.Colors = colors.ToArray();
        }
    }

    public void Restore()
    {
        if (enableRestoreVertices)
        {
            enableRestoreVertices = false;
            vertices = [.. mesh!.Positions];
            Displayed?.Positions = vertices.ToArray();
            Displayed?.RecalculateNormals();
        }
        if (enableRestoreColors)
        {
            enableRestoreColors = false;
            colors = [.. mesh!.Colors];
            Displayed?.Colors = colors.ToArray();
        }
    }
}
