namespace Tarnvale.Client.Worlds;

/// <summary>A placed point of a road field: a start, a monster, an NPC, an area or a gate.</summary>
public sealed class FieldEvent
{
    const int NoEffect = -1;

    static readonly Vector3[] ArrowOutline = [new(0, 0, 0.7f), new(0.5f, 0, 0), new(0, 0, 0.3f), new(-0.5f, 0, 0)];

    public int zone;
    public FieldEventFilter filter;
    public FieldEventType type;
    public Vector3 pos;

    /// <summary>The radius of its area; for a start, the diameter of the disc in which units are put.</summary>
    public float range;

    /// <summary>The heading that it faces.</summary>
    public float pitch;

    /// <summary>By its type: the start, the monster group, the NPC, or the field or dungeon behind the gate.</summary>
    public short id = -1;
    public UnitNPC.VisibleOption.ShowType defaultVisible;

    /// <summary>Shown while a unit is inside.</summary>
    public Template? effOnEnter;
    public Template? gate;
    public bool showGizmo = true;
    public UnitNPC? npc;

    int cntEnter;
    int effEnteredFieldEvent = NoEffect;

    Color MarkColor =>
        type switch
        {
            FieldEventType.StartPoint => Color.Cyan,
            FieldEventType.WeakMonster => Color.Yellow,
            FieldEventType.StrongMonster => Color.Magenta,
            FieldEventType.Boss => Color.Red,
            FieldEventType.NPC => Color.Green,
            _ => Color.Blue,
        };

    public void SomeoneEnter()
    {
        if (++cntEnter != 1 || !effOnEnter)
            return;
        var effect = Effect.Create(effOnEnter, null);
        effect.SetCustomTransform(pos, Quaternion.Identity);
        effEnteredFieldEvent = effect.uid;
    }

    public void SomeoneLeave()
    {
        if (--cntEnter > 0 || effEnteredFieldEvent == NoEffect)
            return;
        EngineObject.Destroy(Effect.Get(effEnteredFieldEvent)?.SceneObject);
        effEnteredFieldEvent = NoEffect;
    }

    public void GizmoDraw(ILineCanvas lines)
    {
        if (!showGizmo)
            return;
        lines.Mark(pos, MarkColor);
        if (type != FieldEventType.Event)
            GizmoPitchArrow(lines, pos, pitch);
        if (range != 0)
            lines.Circle(pos, range, Vector3.Up, Color.White);
    }

    /// <summary>An arrowhead on the ground at a point, pointing along a heading.</summary>
    public static void GizmoPitchArrow(ILineCanvas lines, Vector3 pos, float pitch)
    {
        var turn = Quaternion.Euler(0, pitch, 0);
        var previous = ArrowOutline[^1];
        foreach (var corner in ArrowOutline)
        {
            lines.Line(pos + turn * previous, pos + turn * corner, Color.White);
            previous = corner;
        }
    }
}
