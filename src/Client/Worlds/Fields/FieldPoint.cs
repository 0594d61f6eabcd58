namespace Tarnvale.Client.Worlds;

/// <summary>A control point of an authored path.</summary>
public sealed class FieldPoint(Vector3 pos)
{
    const int DrawnSteps = 20;
    const int StepsBetweenMarks = 5;

    public Vector3 pos = pos;

    /// <summary>The middle of the curved piece from this point to the next.</summary>
    public Vector3 GetMiddle(FieldPoint prev, FieldPoint next, FieldPoint nextOfNext)
    {
        Preset(prev, next, nextOfNext);
        return Toward(next, 0.5f);
    }

    /// <param name="icon">Draws a named icon, where the canvas has icons; without, the marks are crosses.</param>
    public void GizmoDrawCatmull(
        ILineCanvas lines,
        FieldPoint prev,
        FieldPoint next,
        FieldPoint nextOfNext,
        bool selected,
        Action<string, Vector3>? icon = null
    )
    {
        Preset(prev, next, nextOfNext);
        for (int step = 0; step < DrawnSteps; step++)
        {
            var from = Toward(next, (float)step / DrawnSteps);
            lines.Line(from, Toward(next, (step + 1f) / DrawnSteps), Color.White);
            if (!selected || step == 0 || step % StepsBetweenMarks != 0)
                continue;
            if (icon is null)
                lines.Mark(from, Color.Green);
            else
                icon("IconTinyGreen", from);
        }
    }

    void Preset(FieldPoint prev, FieldPoint next, FieldPoint nextOfNext) =>
        MathV.PresetCatmull2(prev.pos.XZ, pos.XZ, next.pos.XZ, nextOfNext.pos.XZ);

    Vector3 Toward(FieldPoint next, float rate) =>
        MathV.AtHeight(MathV.Catmull2FromPreset(rate), float.Lerp(pos.Y, next.pos.Y, rate));
}
