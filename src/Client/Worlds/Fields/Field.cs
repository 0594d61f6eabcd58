namespace Tarnvale.Client.Worlds;

/// <summary>The road field of towns and dungeons: a chain of walled zones, joined by gates.</summary>
public sealed partial class Field() : BaseField(FieldType.Catmull), IOutlined
{
    [Authored]
    public RoadGeometry geometry;

    [Authored]
    public List<FieldEvent> starting = [];

    /// <summary>The camera's heading at each zone boundary: one more than there are zones.</summary>
    [Authored]
    public float[] cameraPitches = [];

    /// <summary>Authored with what is placed in them; their shapes come from <see cref="geometry"/>.</summary>
    [Authored]
    public List<FieldZone> zones = [];

    /// <summary>Cutscene scripts; the first runs at the start.</summary>
    [Authored]
    public List<TextAsset> cinemas = [];

    /// <summary>Gate i joins zone i to zone i + 1.</summary>
    public List<FieldPartition> partitions = [];

    public static Vector3 GetCircleRandomPoint(float range, Vector3 centre) =>
        centre + FightRolls.Source.InDisc().X0Z * (range / 2);

    /// <summary>Gives the zones their shapes and makes the gates, all open.</summary>
    public void Load(FieldData data)
    {
        while (zones.Count < data.zones.Count)
            zones.Add(new FieldZone());
        foreach (var (zone, baked) in zones.Zip(data.zones))
            zone.Load(baked);
        partitions = data.partitions.ConvertAll(gate => new FieldPartition(gate));
    }

    public float GetFirstCameraPitch(int zone) => cameraPitches[zone];

    public float GetCameraPitch(int zone, Vector2 p)
    {
        float turn = Maths.ShortestAngle(cameraPitches[zone], cameraPitches[zone + 1]);
        float heading = cameraPitches[zone] + zones[zone].GetForwardRate(p) * turn;
        return MathF.Abs(heading) > 180 ? heading - MathF.CopySign(360, heading) : heading;
    }

    public override Vector2 GetCenter(int zone) => ((zones[zone].sCen + zones[zone].eCen) / 2).XZ;

    /// <summary>Any start stands in for a missing one.</summary>
    public void GetSelectiveStarting(int id, out int zone, out Vector3 pos, out float pitch)
    {
        if (starting.Find(evt => evt.id == id) is { } start)
            (zone, pos, pitch) = (start.zone, start.pos, start.pitch);
        else
            GetRandomStarting(out zone, out pos, out pitch);
    }

    /// <summary>The middle of the first zone, in a field without starts.</summary>
    public override void GetRandomStarting(out int zone, out Vector3 pos, out float pitch)
    {
        var start =
            starting.Count > 0
                ? starting[FightRolls.Source.Range(0, starting.Count)]
                : new FieldEvent { pos = zones[0].OnGround(GetCenter(0)) };
        (zone, pos, pitch) = (start.zone, GetCircleRandomPoint(start.range, start.pos), start.pitch);
    }

    public void GetDoughnutRandomPoint(FieldZone zone, int index, out Vector3 point)
    {
        var ring = zone.doughnuts[index];
        point =
            ring.pos
            + MathV.DegreeDir3(FightRolls.Source.Range(0f, 360f))
                * FightRolls.Source.Range(ring.radius, ring.radius + ring.range);
    }

    public void DrawOutline(ILineCanvas lines)
    {
        foreach (var zone in zones)
            zone.DrawOutline(lines);
        foreach (var start in starting)
            start.GizmoDraw(lines);
        if (World.single && World.single.viewer)
            World.single.viewer.OnDrawGizmosAtField(lines);
    }

    protected override void OnCreated()
    {
        if (geometry)
            Load(geometry.Data);
    }
}
