namespace Tarnvale.Client.Session;

// Where units start, and the invulnerability of the player's own.
partial class GamePlayInfo
{
    const float ArenaStartHeading = 30;

    /// <summary>While it is set, only a forced <see cref="GodMode"/> has an effect.</summary>
    public static bool safeTown;

    public static void ToggleGodMode(bool on)
    {
        safeTown = on;
        GodMode(on, forced: true);
    }

    /// <summary>Protects the player's unit while a page or a tutorial has the player's attention.</summary>
    public static void GodMode(bool on, bool forced = false)
    {
        if ((safeTown && !forced) || PageMgr.AlreadyMyUnitGodMode() || Curtain.obj)
            return;
        if (myUid == -1 || UnitManager.Find(myUid) is not { } unit)
            return;

        if (unit.client is { } room)
            room.GodMode_NOT(myUid, on);
        else if (on)
            unit.ReleaseAction();
    }

    /// <summary>The starting place of a unit that the world creates itself.</summary>
    /// <param name="index">The starting point to take where each side has its own.</param>
    public static void GetStandardUnitTransform(out int zone, out Vector3 position, out float heading, int index)
    {
        var field = World.single.field;
        if (Path && Path.First != 0)
            (zone, position, heading) = field is Field road ? BehindGateOf(Path.First, road) : default;
        else if (field is Field arena && FixedStartingPoint(index) is { } id)
            arena.GetSelectiveStarting(id, out zone, out position, out heading);
        else if (worldType == WorldType.Survival && field is FieldCube cube)
            (zone, position, heading) = (0, MathV.AtHeight(cube.GetCenter(0), 0), ArenaStartHeading);
        else
            field.GetRandomStarting(out zone, out position, out heading);
    }

    static (int Zone, Vector3 Position, float Heading) BehindGateOf(int zone, Field road)
    {
        var gate = road.partitions[zone - 1];
        var point = gate.center + gate.dirV;
        return (zone, MathV.AtHeight(point, road.GetHeight(zone, point)), MathV.DirDegree(gate.dirV));
    }

    static int? FixedStartingPoint(int index)
    {
        if (selectedDunID >= 0 && curDunType == EDunType.eGold)
            return 0;
        return worldType is WorldType.PVP or WorldType.LeagueWar || rurivUderePVP ? index : null;
    }
}
