/*
 * Turns a pose's channels into local positions, rotations and scales, indexed like the rig's
 * bones. The constructor first fills these from the channels, then Reach overwrites the rotations
 * of each limb so that its end meets a target, and last the root takes the figure's scale. Carried
 * supplies the placements that aiming needs, built from the arrays as solved so far, so the order
 * of the limbs matters. MatrixOf chains the finished values up to the root, and Skin moves faces
 * by them.
 */
using System.Numerics;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>
/// A pose worked out on a rig: the local placement of every bone. Limbs are aimed in the space that the root bone
/// carries, so turning the root turns the whole figure.
/// </summary>
public sealed class Posture
{
    readonly Rig rig;
    readonly Pose pose;

    /// <param name="scale">Of the whole figure, about its feet.</param>
    public Posture(Rig rig, Pose pose, float scale = 1)
    {
        (this.rig, this.pose) = (rig, pose);
        Positions = [.. rig.Bones.Select((bone, i) => rig.Offset(i) + pose[bone.Name + ".at"])];
        // For an upper arm this is only a placeholder, as its channel holds an aim and not three
        // angles; Reach replaces it.
        Rotations = [.. rig.Bones.Select(bone => Quaternion.Euler(pose[bone.Name]))];
        Scales = [.. rig.Bones.Select(bone => Vector3.One + pose[bone.Name + ".grow"])];
        // A hand that holds is placed from the other hand, so the lesser grip is solved first: a
        // hand with hold 0 comes before one with hold 1.
        foreach (var limb in rig.Limbs.OrderBy(limb => Channel(limb.End, ".hold").X))
            Reach(limb, limb.IsArm ? HandTarget(limb) : rig.Bones[limb.End].Position + Channel(limb.End, ".at"));
        // Scaling the root's position along with its size makes the figure grow about the origin;
        // the other bones inherit it through MatrixOf.
        Positions[0] *= scale;
        Scales[0] *= scale;
    }

    public Vector3[] Positions { get; }
    public Quaternion[] Rotations { get; }
    public Vector3[] Scales { get; }

    /// <summary>From a bone's space to the figure's.</summary>
    public Matrix4x4 MatrixOf(int bone) =>
        bone < 0
            ? Matrix4x4.Identity
            : Matrix4x4.CreateScale(Scales[bone])
                * Matrix4x4.CreateFromQuaternion(Rotations[bone])
                * Matrix4x4.CreateTranslation(Positions[bone])
                * MatrixOf(rig.Bones[bone].Parent);

    public IEnumerable<Face> Skin(IEnumerable<Face> faces)
    {
        // Bones are unturned at rest, so subtracting the rest position is enough to bring a corner
        // into its bone's space.
        var matrices = rig
            .Bones.Index()
            .ToDictionary(
                bone => bone.Item.Name,
                bone => Matrix4x4.CreateTranslation(-bone.Item.Position) * MatrixOf(bone.Index)
            );
        return faces.Select(face => face.Map(Follow));

        Corner Follow(Corner corner)
        {
            string[] bones = (corner.Bones ?? rig.Bones[0].Name).Split('+');
            var sum = bones.Select(bone => Vector3.Transform(corner.Position, matrices[bone])).Aggregate(Vector3.Add);
            // The mean of where each bone would take the corner. The result names no bones, as it
            // is already posed.
            return new(sum / bones.Length);
        }
    }

    Vector3 Channel(int bone, string kind = "") => pose[rig.Bones[bone].Name + kind];

    /// <summary>Where a bone is while the root is at rest.</summary>
    (Vector3 Position, Quaternion Rotation) Carried(int bone)
    {
        // The root's own turn and shift are left out here and reach the limbs through MatrixOf.
        // Scales are ignored, so growth does not alter the aim.
        if (bone == 0)
            return (rig.Bones[0].Position, Quaternion.Identity);
        var (position, rotation) = Carried(rig.Bones[bone].Parent);
        return (position + rotation * Positions[bone], rotation * Rotations[bone]);
    }

    /// <summary>The upper arm's channel is pitch, yaw and reach (0 to 1); "hold" is weight and distance along the haft.</summary>
    Vector3 HandTarget(Limb arm)
    {
        var (aim, hold) = (Channel(arm.Upper), Channel(arm.End, ".hold"));
        var straight = rig.Bones[arm.End].Position - rig.Bones[arm.Upper].Position;
        float length = rig.Offset(arm.Lower).Length() + rig.Offset(arm.End).Length();
        // An aim of zero keeps the rest direction. Otherwise reach is a share of the arm's length:
        // 0.5 of a 0.6 arm puts the hand 0.3 from the shoulder.
        var reach = aim == default ? straight : Quaternion.Euler(aim.X, aim.Y, 0) * Vector3.UnitZ * (aim.Z * length);
        var free = Carried(arm.Upper).Position + reach;
        if (hold.X == 0 || rig.IndexOf(Rig.OtherSide(rig.Bones[arm.End].Name)) is not (>= 0 and var other))
            return free;
        var (hand, haft) = Carried(other);
        // The haft is the other hand's Z axis. A hold of 1,0.4 puts this hand exactly 0.4 along
        // it, and a smaller weight leaves it nearer its free target.
        return Vector3.Lerp(free, hand + haft * Vector3.UnitZ * hold.Y, hold.X);
    }

    void Reach(Limb limb, Vector3 target)
    {
        var (upper, lower) = (rig.Offset(limb.Lower), rig.Offset(limb.End));
        var (a, b) = (upper.Length(), lower.Length());
        var start = Carried(limb.Upper).Position;
        var line = (target - start).Normalized;
        // Keeps the triangle possible and the divisor above zero. With both bones 0.4 long the
        // span stays within 0.01 and 0.8, so a farther target is only pointed at.
        float span = Maths.Clamp(Vector3.Distance(start, target), MathF.Abs(a - b) + 0.01f, a + b);
        // The law of cosines gives the joint's distance along the line: bones of 0.4 and a span of
        // 0.4 give 0.2.
        float along = (a * a - b * b + span * span) / (2 * span);
        var trunk = Carried(rig.Bones[limb.Upper].Parent).Rotation;
        var hinge = Vector3.Cross(limb.IsArm ? trunk * limb.Pole : limb.Pole, line).Normalized;
        // The double cross product is the part of the pole at right angles to the line. At full
        // stretch rounding can make the root's argument negative, hence the Max.
        var joint = line * along + Vector3.Cross(line, hinge) * MathF.Sqrt(MathF.Max(0, a * a - along * along));

        var restHinge = Vector3.Cross(limb.Pole, upper + lower);
        var (upperTurn, lowerTurn) = (Turn(upper, joint), Turn(lower, line * span - joint));
        // The turns are in the space the root carries, so each bone takes off its parent's. The
        // end's channel is therefore measured against that space, and a foot keeps its angle
        // however the leg bends.
        Rotations[limb.Upper] = Quaternion.Inverse(trunk) * upperTurn;
        Rotations[limb.Lower] = Quaternion.Inverse(upperTurn) * lowerTurn;
        Rotations[limb.End] = Quaternion.Inverse(lowerTurn) * Quaternion.Euler(Channel(limb.End));
        // A leg's shift has already gone into the target, and would count twice if it stayed here.
        Positions[limb.End] = lower;

        // Matching the hinges as well as the directions fixes the twist about the bone.
        Quaternion Turn(Vector3 rest, Vector3 now) =>
            Quaternion.LookRotation(now, hinge) * Quaternion.Inverse(Quaternion.LookRotation(rest, restHinge));
    }
}
