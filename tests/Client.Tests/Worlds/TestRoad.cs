namespace Tarnvale.Client.Tests;

/// <summary>
/// A straight road along +z of four zones, with a battle gate between each two. Every zone holds a ring and, for
/// every content, a weak monster far from its entrance, a strong one nearer and, in the last zone, a boss instead.
/// </summary>
static class TestRoad
{
    public const int Zones = 4;
    public const float ZoneLength = 40;
    public const float NearMonster = 20;
    public const float FarMonster = 30;

    const float HalfWidth = 8;
    const FieldEventFilter Everywhere = (FieldEventFilter)127;

    public static Field Build()
    {
        var road = new SceneObject("Road").AddComponent<Field>();
        road.enviromentName = "Test";
        road.zones.AddRange(Enumerable.Range(0, Zones).Select(Zone));
        road.cameraPitches = new float[Zones + 1];
        road.starting.Add(Event(0, FieldEventType.StartPoint, 1, Everywhere));
        road.Load(Corridors.Bake(Zones, ZoneLength, HalfWidth));
        return road;
    }

    static FieldZone Zone(int zone) =>
        new()
        {
            usingSection = zone,
            doughnuts = [new() { pos = At(zone, NearMonster) }],
            events =
            [
                Event(zone, FieldEventType.WeakMonster, FarMonster, Everywhere),
                Event(
                    zone,
                    zone == Zones - 1 ? FieldEventType.Boss : FieldEventType.StrongMonster,
                    NearMonster,
                    Everywhere
                ),
                Event(zone, FieldEventType.Boss, NearMonster, FieldEventFilter.WorldBoss),
            ],
        };

    static FieldEvent Event(int zone, FieldEventType type, float along, FieldEventFilter filter) =>
        new()
        {
            zone = zone,
            type = type,
            pos = At(zone, along),
            filter = filter,
        };

    public static Vector3 At(int zone, float along) => new(0, 0, zone * ZoneLength + along);
}
