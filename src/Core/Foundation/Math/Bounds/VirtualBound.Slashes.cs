/*
 * Finds where the flat fan of a slash meets a capsule, which is split into two end spheres and a
 * cylinder between them. Each part is cut down to a plane problem, a circle or a line seen from
 * the apex, and OpensOnCircle or OpensOnLine then compares angles to see whether the opening
 * covers it. The angle they return, aim, leads to the contact point. Vectors and angles are taken
 * from the apex, and the fan and the capsule must be refreshed beforehand, as VirtualSlash.Check
 * does.
 */
using static VirtualQorin.Vector3;

namespace VirtualQorin;

public abstract partial class VirtualBound
{
    /// <summary>Tests the fan against both ends and the side of a capsule; the contact nearest the apex wins.</summary>
    public static bool IsHitSlashCapsule(VirtualSlash s, VirtualCapsule c, out Vector3 hitPos, out Vector3 hitDir)
    {
        var best = (Distance: float.MaxValue, Position: zero, Direction: forward);
        KeepNearest(IsHitSlashSphere(s, c, true, out var position, out var direction));
        KeepNearest(IsHitSlashSphere(s, c, false, out position, out direction));
        KeepNearest(IsHitSlashCylinder(s, c, out position, out direction));
        (hitPos, hitDir) = (best.Position, best.Direction);
        return best.Distance != float.MaxValue;

        void KeepNearest(bool isHit)
        {
            // The argument, and with it the out values, is evaluated before this body runs, so
            // position belongs to the test just made. On a tie the earlier test wins.
            float distance = (position - s.s).sqrMagnitude;
            if (isHit && distance < best.Distance)
                best = (distance, position, direction);
        }
    }

    /// <summary>Tests the fan against the outer half of one of the capsule's end spheres.</summary>
    public static bool IsHitSlashSphere(
        VirtualSlash s,
        VirtualCapsule c,
        bool isBottom,
        out Vector3 hitPos,
        out Vector3 hitDir
    )
    {
        // The inward vector points along the segment to the other end, whichever end is tested.
        var (centre, inward) = isBottom ? (c.s, c.u) : (c.e, -c.u);
        float radius = c.data.radius;
        if (Distance(centre, s.s) < radius)
        {
            // With the apex inside the sphere there is no near side to meet, so the contact is
            // where a line straight back from the apex leaves the sphere.
            hitDir = -s.dirF.normalized;
            hitPos = LeaveSphere(s.s, hitDir, centre, radius);
        }
        else
        {
            bool touches = TouchSphere(s, centre, radius, out hitPos);
            hitDir = touches ? (s.s - hitPos).normalized : forward;
            if (!touches)
                return false;
        }
        // A contact on the inner half lies within the capsule's body, where the cylinder test
        // answers for it.
        return Dot(inward, hitPos - centre) <= 0;
    }

    public static bool IsHitSlashCylinder(VirtualSlash s, VirtualCapsule c, out Vector3 hitPos, out Vector3 hitDir)
    {
        (hitPos, hitDir) = (zero, up);
        // The fan's normal is at right angles to the axis when the axis runs parallel to the
        // plane. The crossing case divides by that slope, so it can't serve here.
        return MathX.Abs(Dot(s.u, c.u)) < Tolerance
            ? TouchLyingCylinder(s, c, ref hitPos, ref hitDir)
            : TouchCrossingCylinder(s, c, ref hitPos, ref hitDir);
    }

    static Vector3 LeaveSphere(Vector3 origin, Vector3 direction, Vector3 centre, float radius)
    {
        float toNearest = Dot(centre - origin, direction);
        float aside = Distance(origin + direction * toNearest, centre);
        return origin + direction * (toNearest + OtherLeg(radius, aside));
    }

    static bool TouchSphere(VirtualSlash fan, Vector3 centre, float radius, out Vector3 contact)
    {
        contact = zero;
        // The plane cuts the sphere in a circle around the centre's foot on the plane; a plane
        // that only grazes the sphere is a miss.
        var ontoPlane = fan.u * Dot(fan.u, fan.s - centre);
        var circleCentre = centre + ontoPlane;
        var toCircle = circleCentre - fan.s;
        float height = ontoPlane.magnitude;
        if (fan.data.radius < toCircle.magnitude - radius || height >= radius)
            return false;

        float circleRadius = OtherLeg(radius, height);
        if (!OpensOnCircle(toCircle, circleRadius, (fan.dirL, fan.dirF, fan.dirR), fan.u, out float aim))
            return false;

        ontoPlane.Normalize();
        // The plane may lie on either side of the centre; the sign is turned so that normal points
        // the way of fan.u, about which aim was measured.
        var normal = Dot(fan.u, ontoPlane) < 0 ? -ontoPlane : ontoPlane;
        contact = circleCentre + RimOffset(toCircle, circleRadius, aim, normal);
        return true;
    }

    /// <summary>The cylinder's axis is parallel to the fan's plane, which meets its side in a line.</summary>
    static bool TouchLyingCylinder(VirtualSlash fan, VirtualCapsule c, ref Vector3 hitPos, ref Vector3 hitDir)
    {
        var toApex = fan.s - c.s;
        var across = Across(toApex, c.u.normalized);
        float height = Dot(fan.u, across);
        if (Dot(toApex, fan.dirF) >= 0 || c.data.radius <= MathX.Abs(height))
            return false;

        var inPlane = across - fan.u * height;
        // From the axis to the side line nearest the apex: half the chord within the plane, plus
        // the plane's height above the axis. Radius 5 and height 3 give 4 and 3.
        var toSide =
            inPlane.normalized * OtherLeg(c.data.radius, height) + (across - inPlane).normalized * MathX.Abs(height);
        var toLine = toSide - across;
        if (toLine.magnitude > fan.dirF.magnitude || !OpensOnLine(fan, toSide + c.s - fan.s, c.u, out float aim))
            return false;

        var ray = Quaternion.AngleAxis(aim, fan.u) * fan.dirF;
        // The ray is stretched until its part along toLine equals the distance to the line, which
        // puts its tip on the line.
        hitPos = fan.s + ray * (toLine.magnitude / Dot(ray, toLine.normalized));
        hitDir = (fan.s - hitPos).normalized;
        return true;
    }

    /// <summary>Seen along the axis the cylinder is a circle; the contact there is slid back onto the fan's plane.</summary>
    static bool TouchCrossingCylinder(VirtualSlash fan, VirtualCapsule c, ref Vector3 hitPos, ref Vector3 hitDir)
    {
        float radius = c.data.radius;
        var axis = c.u.normalized;
        var circleCentre = c.s + axis * Dot(axis, fan.s - c.s);
        var toCircle = circleCentre - fan.s;
        var (left, front, right) = (Across(fan.dirL, axis), Across(fan.dirF, axis), Across(fan.dirR, axis));
        // Angles are measured about the axis here, and seen from the fan's other side left and
        // right trade places.
        if (Dot(c.u, fan.u) < 0)
            (left, right) = (right, left);

        bool apexInside = radius > toCircle.magnitude;
        float aim;
        if (apexInside)
            aim = Angle(toCircle, front);
        else if (!OpensOnCircle(toCircle, radius, (left, front, right), axis, out aim))
            return false;

        // With the apex inside, this rim point lies behind it, so the sign of hitDir is reversed
        // below to point backwards, as in the sphere test.
        var rim = circleCentre + RimOffset(toCircle, radius, aim, axis);
        float slope = Dot(axis, fan.u);
        if (MathX.Abs(slope) < Tolerance)
        {
            VirtualLog.Error("Something Wrong!!");
            return false;
        }

        hitPos = rim + axis * (-Dot(rim - fan.s, fan.u) / slope);
        hitDir = (fan.s - hitPos).normalized * (apexInside ? -1 : 1);
        // Sliding along the axis can carry the contact beyond the fan's radius or past an end of
        // the segment, so both are tested only now.
        return Distance(hitPos, fan.s) <= fan.data.radius && Dot(c.u, hitPos - c.s) >= 0 && Dot(c.u, hitPos - c.e) <= 0;
    }

    /// <summary>Whether the fan's opening covers some of a circle; aim is the angle from the circle to its centre line.</summary>
    static bool OpensOnCircle(
        Vector3 toCircle,
        float radius,
        (Vector3 Left, Vector3 Front, Vector3 Right) fan,
        Vector3 normal,
        out float aim
    )
    {
        const float roundingSlack = 0.5f;
        // Half the angle the circle is taken to fill: 60 degrees when its radius equals its
        // distance, less when further off. Callers deal with an apex inside the circle beforehand.
        float max = 2 * (MathX.Asin(radius * 0.5f / toCircle.magnitude) * MathX.Rad2Deg);
        float min = -max;
        float front = SignedAngle(toCircle, fan.Front, normal);
        float left = SignedAngle(toCircle, fan.Left, normal);
        float right = SignedAngle(toCircle, fan.Right, normal);

        // An edge of a wide fan can lie more than half a turn from the circle, where its angle changes sign.
        if (left > front + roundingSlack)
            left -= 360;
        // With the centre line at 120 and an opening of 100, the right edge reads -140 and becomes
        // 220.
        if (right < front - roundingSlack)
            right += 360;
        aim = front;
        return MathX.ClampAngleRange(ref min, ref max, left, right);
    }

    /// <summary>Whether the fan's opening covers some of a line; aim is the covered angle nearest its centre line.</summary>
    static bool OpensOnLine(VirtualSlash fan, Vector3 toStart, Vector3 line, out float aim)
    {
        var toEnd = toStart + line;
        // The ends are swapped if need be so that from is the smaller angle, as ClampAngleRange
        // expects.
        if (Dot(fan.dirF, Cross(line, fan.u)) < 0)
            (toStart, toEnd) = (toEnd, toStart);
        float from = SignedAngle(fan.dirF, toStart, fan.u);
        float to = SignedAngle(fan.dirF, toEnd, fan.u);
        float opening = Angle(fan.dirF, fan.dirL);
        bool covers = MathX.ClampAngleRange(ref from, ref to, -opening, opening);
        // A clipped range of 10 to 40 gives 10, -40 to -10 gives -10, and one that spans the
        // centre line gives 0.
        aim = from * to > 0 ? (from > 0 ? from : to) : 0;
        return covers;
    }

    /// <summary>From a circle's centre to where a ray that passes it at the angle aim meets or grazes its rim.</summary>
    static Vector3 RimOffset(Vector3 toCircle, float radius, float aim, Vector3 normal)
    {
        // Clamping to 1 stands for a ray that misses the circle; the result is then the rim point
        // whose radius is at right angles to the ray. Distance 2, radius 1 and aim 30 just reach
        // that case, with a turn of 60.
        float aside = MathX.Clamp01(toCircle.magnitude * MathX.Sin(MathX.Abs(aim) * MathX.Deg2Rad) / radius);
        float turn = 90 - MathX.Abs(aim) - MathX.Acos(aside) * MathX.Rad2Deg;
        return Quaternion.AngleAxis(aim > 0 ? -turn : turn, normal) * (toCircle.normalized * -radius);
    }

    static float SignedAngle(Vector3 from, Vector3 to, Vector3 normal) =>
        Dot(normal, Cross(from, to)) < 0 ? -Angle(from, to) : Angle(from, to);

    static Vector3 Across(Vector3 v, Vector3 unitAxis) => v - unitAxis * Dot(unitAxis, v);

    /// <summary>
    /// The leg must not exceed the hypotenuse; callers rule that out first, or the root would be of
    /// a negative number.
    /// </summary>
    static float OtherLeg(float hypotenuse, float leg) => MathX.Sqrt(hypotenuse * hypotenuse - leg * leg);
}
