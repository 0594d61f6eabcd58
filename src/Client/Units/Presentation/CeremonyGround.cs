namespace Tarnvale.Client.Units;

/// <summary>
/// Which way a hero turns for a ceremony's camera. A camera that settles beyond the field's edge looks at the hero
/// through what stands along that edge, a parapet, a banner or a lamp post, so the hero turns, as little as it can,
/// until the camera settles over the field.
/// </summary>
public static class CeremonyGround
{
    /// <summary>Degrees between the headings tried, either way from the hero's own.</summary>
    const float TurnStep = 15;

    /// <summary>
    /// The share of the camera's way, counted back from its end, that must lie over the field: where it comes to rest.
    /// Its start may swing in from further out.
    /// </summary>
    const float SettledShare = 0.6f;

    /// <summary>How far outside the walls, in metres, a point still counts as over the field.</summary>
    const float Slack = 0.01f;

    /// <param name="at">Where the hero stands.</param>
    /// <param name="heading">The hero's heading, in degrees.</param>
    /// <param name="way">The camera's positions in the hero's frame (x to its right, z ahead), in order.</param>
    /// <returns>
    /// The heading nearest the hero's own at which the camera comes to rest over the field; the hero's own when there
    /// is none.
    /// </returns>
    public static float Heading(BaseField field, int zone, Vector2 at, float heading, IReadOnlyList<Vector3> way)
    {
        int settled = (int)(way.Count * (1 - SettledShare));
        for (float turn = 0; turn <= 180; turn += TurnStep)
        {
            if (IsOverTheField(field, zone, at, heading + turn, way, settled))
                return heading + turn;
            if (turn > 0 && IsOverTheField(field, zone, at, heading - turn, way, settled))
                return heading - turn;
        }
        return heading;
    }

    static bool IsOverTheField(
        BaseField field,
        int zone,
        Vector2 at,
        float heading,
        IReadOnlyList<Vector3> way,
        int from
    )
    {
        var ahead = MathV.DegreeDir(heading);
        var right = new Vector2(ahead.Y, -ahead.X);
        for (int i = from; i < way.Count; i++)
        {
            var point = at + right * way[i].X + ahead * way[i].Z;
            if (field.GetPushFromWall(0, zone, point).Length() > Slack)
                return false;
        }
        return true;
    }
}
