/*
 * Draws the guides of the current mode over the view: the outlines of the tiles to be laid out in
 * mode 1, the brush at the cursor in mode 2. A cursor at exactly zero counts as no cursor.
 */
namespace Tarnvale.Client.Tools;

partial class GridSetup
{
    public void DrawOverlay(Editors.IEditorView lines)
    {
        if (selectedMode == 1)
            DrawLayout(lines);
        else if (selectedMode == 2 && brushCursorPos != Vector3.Zero)
            DrawBrush(lines);
    }

    static Vector3 Pull(Vector3 p) => MathV.BUMP_MAX(p, 0.5f);

    void DrawLayout(ILineCanvas lines)
    {
        float x0 = gridStartX * GRID_TOTAL_PART,
            z0 = gridStartY * GRID_TOTAL_PART;
        float x1 = (gridStartX + gridSizeX) * GRID_TOTAL_PART,
            z1 = (gridStartY + gridSizeY) * GRID_TOTAL_PART;
        // One line more than there are tiles closes the last one: start 1 and size 3 give x = 8,
        // 16, 24 and 32.
        for (int i = 0; i <= gridSizeX; i++)
        {
            float x = (gridStartX + i) * GRID_TOTAL_PART;
            lines.Line(Pull(new(x, 0, z0)), Pull(new(x, 0, z1)), Color.Green);
        }
        for (int i = 0; i <= gridSizeY; i++)
        {
            float z = (gridStartY + i) * GRID_TOTAL_PART;
            lines.Line(Pull(new(x0, 0, z)), Pull(new(x1, 0, z)), Color.Green);
        }
    }

    void DrawBrush(Editors.IEditorView lines)
    {
        lines.Icon("IconSmallGreen", Pull(brushCursorPos));
        // Brushes 0 and 1 ignore hardness and show half the size; for the others size 4 at
        // hardness 0.25 gives 1.
        float inner = selectedBrush > 1 ? brushSize * hardness : brushSize * 0.5f;
        Editors.EditorMath.Circle(lines, brushCursorPos, inner, Color.Green, dashed: false, Pull);
        Editors.EditorMath.Circle(lines, brushCursorPos, brushSize, Color.Green, dashed: true, Pull);
    }
}
