/*
 * Makes the items that a dying unit drops and moves each one until the player's unit takes it.
 * AddSongPyen places an item and hands it its field and zone, without which OnFrame does nothing.
 * Each frame then keeps a fixed order: Travel finds the new ground point, Hop turns the phase into
 * a height above it, and Land, when a hop ends, bends the heading toward myUnit for the frames
 * that follow. The static items list is filled by OnCreated and emptied by OnDestroyed and Clear.
 */
namespace Tarnvale.Client.Worlds;

/// <summary>An event item that hops about the field, ever more toward the player's unit, until that unit touches it.</summary>
public sealed class BounceItem : Component
{
    const float PROTECT_TIME = 0.35f;
    const float MOVE_SPEED = 3;
    const float BOUNCE_HEIGHT = 1.8f;
    const float BOUNCE_SPEED = 2;
    const float ROLL_SPEED = 720;
    const float STATIC_SCALE = 0.8f;
    const float DYNAMIC_SCALE = 0.1f;
    const float SCALE_SPEED = 720;
    const float Radius = 0.15f;
    /// <summary>
    /// Squared, so the reach is about 0.45, measured on the ground plane.
    /// </summary>
    const float SqrReach = 0.2f;
    const float HomingPerLanding = 0.15f;

    static readonly string[] Looks = ["songpyena", "songpyenb", "songpyenc"];
    static readonly List<BounceItem> items = [];
    /// <summary>
    /// The heading in degrees given to the latest item; zero makes the next item draw a fresh one.
    /// </summary>
    static float lastMoveDir;

    Field field = null!;
    int zone = -1;
    UnitAction? myUnit;

    /// <summary>The phase of a hop, from 0 to 2.</summary>
    float bounceRate;
    float bounceSpd;
    float moveSpd;
    float moveDir;
    float protectTime = PROTECT_TIME;
    float homingRate;
    float rollSpd;
    float scaleAngle;
    Vector3 rollAxis;

    public static int Count => items.Count;

    /// <summary>Of the item nearest to the player's unit; zero when there is none.</summary>
    public static Vector2 nearestPos
    {
        get
        {
            var from = items is [{ myUnit: { } unit }, ..] ? unit.GetPos : Vector2.Zero;
            var (nearest, least) = (Vector2.Zero, float.MaxValue);
            foreach (var item in items)
            {
                var place = item.Transform.LocalPosition.XZ;
                if (Vector2.DistanceSquared(from, place) is var distance && distance < least)
                    (nearest, least) = (place, distance);
            }
            return nearest;
        }
    }

    /// <summary>Drops one item from a dying unit, on a road field only.</summary>
    public static void AddSongPyen(UnitAction owner)
    {
        if (owner.field is not Field road || AssetMgr.obj.GetUI(Looks[Rng.Range(0, Looks.Length)]) is not { } look)
            return;
        // An owner 1.5 high gives a top of 1.2, so the item starts between 0.6 and 1.2 above the
        // ground.
        float top = MathF.Min(BOUNCE_HEIGHT, owner.animator.height * 0.8f);
        float height = Rng.Range(top / 2, top);
        var item = look.Instantiate<BounceItem>();
        item.Name = "SongPyen";
        (item.field, item.zone, item.bounceRate) = (
            road,
            owner.zone,
            MathF.Asin(Maths.Clamp01(height / BOUNCE_HEIGHT))
        );
        item.Transform.LocalPosition = road.zones[owner.zone].OnGround(owner.GetPos) + Vector3.Up * height;
    }

    /// <summary>Takes every item off the field.</summary>
    public static void Clear()
    {
        // Destroy must not run OnDestroyed before the loop ends, since that would change the list
        // being walked. A removal after Clear finds nothing.
        foreach (var item in items)
            Destroy(item.SceneObject);
        items.Clear();
    }

    protected override void OnCreated()
    {
        items.Add(this);
        if (lastMoveDir == 0)
            lastMoveDir = Rng.Range(1f, 360f);
        // Turning by 90 to 270 degrees keeps an item from following the one before it: after 300,
        // a turn of 100 gives 400, which wraps to 40.
        moveDir = lastMoveDir = (lastMoveDir + Rng.Range(90f, 270f)) % 360;
        scaleAngle = Rng.Range(0f, 360f);
        moveSpd = MOVE_SPEED * Rng.Range(0.6f, 1.5f);
        bounceSpd = BOUNCE_SPEED * Rng.Range(0.8f, 1.2f);
        Transform.LocalRotation = Quaternion.Euler(new Vector3(Rng.Value, Rng.Value, Rng.Value) * 360);
        myUnit = UnitManager.myUnit;
        ChooseTumble();
    }

    protected override void OnFrame()
    {
        if (!field)
            return;
        var ground = Travel();
        Transform.LocalPosition = field.zones[zone].OnGround(ground) + Vector3.Up * Hop(ground);
        Wobble();
        // For the first 0.35 seconds the item cannot be taken. After that only the ground distance
        // counts, so it can be taken at any height of its hop.
        if (protectTime > 0)
            protectTime -= Clock.Delta;
        else if (myUnit && !myUnit.die && Vector2.DistanceSquared(myUnit.GetPos, ground) < SqrReach)
            Collect(myUnit);
    }

    protected override void OnDestroyed() => items.Remove(this);

    Vector2 Travel()
    {
        var pos = Transform.LocalPosition.XZ + MathV.DegreeDir(moveDir) * (Clock.Delta * moveSpd);
        var push = field.GetPushFromWall(Radius, zone, pos);
        if (push == Vector2.Zero)
            push = field.GetPushFromBound(Radius, zone, pos.X0Z);
        if (push != Vector2.Zero)
            _OnHitWall(ref pos, push);
        return pos;
    }

    void _OnHitWall(ref Vector2 pos, Vector2 push)
    {
        // The push serves as the wall's normal: a heading of (0.6, 0.8) pushed along (-1, 0)
        // becomes (-0.6, 0.8).
        pos += push;
        moveDir = MathV.DirDegree(Vector2.Reflect(MathV.DegreeDir(moveDir), push.Normalized));
        ChooseTumble();
    }

    /// <summary>Returns the height above the ground.</summary>
    float Hop(Vector2 ground)
    {
        float before = bounceRate;
        // The wrap at 2 marks the landing: a phase of 1.95 advanced by 0.1 becomes 0.05, less than
        // before.
        bounceRate = (bounceRate + Clock.Delta * bounceSpd) % 2;
        if (bounceRate < before)
            Land(ground);
        return MathV.RATE_DEC(bounceRate) * BOUNCE_HEIGHT;
    }

    void Land(Vector2 ground)
    {
        ChooseTumble();
        Sound.PlayFX("cutebounce");
        if (!myUnit)
            return;
        float turn = Maths.ShortestAngle(moveDir, MathV.DirDegree((myUnit.GetPos - ground).Normalized));
        // homingRate is still zero at the first landing, so the heading holds; the second may turn
        // it by up to 27 degrees, the third by 54, and from the eighth any turn is made in full.
        moveDir += Maths.Clamp(turn, -homingRate * 180, homingRate * 180);
        homingRate = MathF.Min(1, homingRate + HomingPerLanding);
    }

    void ChooseTumble() => (rollSpd, rollAxis) = (ROLL_SPEED * Rng.Range(0.5f, 1.5f), Rng.OnSphere());

    void Wobble()
    {
        var tumble = Quaternion.AngleAxis(rollSpd * Clock.Delta, rollAxis);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * tumble);
        scaleAngle = (scaleAngle + Clock.Delta * SCALE_SPEED) % 360;
        var (sin, cos) = MathF.SinCos(scaleAngle * Maths.DegToRad);
        // Width and depth swing between 0.7 and 0.9 and height between 0.8 and 1, twice a second.
        Transform.LocalScale = new Vector3(STATIC_SCALE) + new Vector3(sin, cos + 1, sin) * DYNAMIC_SCALE;
    }

    void Collect(UnitAction unit)
    {
        if (World.single)
            World.single.eventItemCnt++;
        Gleam.Show(unit, "getsnatcher", Transform.LocalPosition, Quaternion.Identity);
        Sound.PlayFX("getsnatcher");
        Destroy(SceneObject);
    }
}
