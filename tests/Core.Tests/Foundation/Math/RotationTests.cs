/*
 * Checks quaternions against composed axis turns and transforms against hand-worked positions.
 * Random angles feed the rotation tests, which compare where two rotations send the axes rather
 * than their components.
 */
using CsCheck;
using VirtualQorin;

namespace Tarnvale.Core.Tests.Foundation;

public sealed class RotationTests
{
    /// <summary>
    /// Pitch stays short of 90 degrees, where the turns about y and z fall onto one axis and the
    /// angles no longer read back uniquely.
    /// </summary>
    static readonly Gen<Vector3> Angles = Gen.Select(
        Gen.Float[-85, 85],
        Gen.Float[0, 360],
        Gen.Float[0, 360],
        (x, y, z) => new Vector3(x, y, z)
    );

    [Fact]
    public void EulerTurnsAboutZThenXThenYAndReadsBack() =>
        Angles.Sample(angles =>
        {
            var rotation = Quaternion.Euler(angles);
            // The rightmost factor acts first, hence z, then x, then y.
            var composed =
                Quaternion.AngleAxis(angles.y, Vector3.up)
                * Quaternion.AngleAxis(angles.x, Vector3.right)
                * Quaternion.AngleAxis(angles.z, Vector3.forward);
            AssertSameRotation(rotation, composed);
            AssertSameRotation(rotation, Quaternion.Euler(rotation.eulerAngles));
            AssertSameRotation(Quaternion.identity, rotation.inverse * rotation);
        });

    [Fact]
    public void LookRotationFacesEveryWay()
    {
        Angles.Sample(angles =>
        {
            var rotation = Quaternion.Euler(angles);
            AssertSameRotation(rotation, Quaternion.LookRotation(rotation * Vector3.forward, rotation * Vector3.up));
        });
        // A half turn has a quaternion with w = 0, a case random angles hardly reach.
        AssertSameRotation(Quaternion.Euler(0, 180, 0), Quaternion.LookRotation(Vector3.back, Vector3.up));
    }

    [Fact]
    public void RoundingNeverMakesAnAngleUndefined() =>
        Angles.Sample(angles =>
        {
            var direction = Quaternion.Euler(angles) * Vector3.one;
            // The cosine of a vector with itself can round past 1 and turn the angle into NaN.
            Assert.Equal(0, Vector3.Angle(direction, direction), 0.1f);
            // At pitch 90 the sine can likewise round past 1.
            Assert.Equal(90, Quaternion.Euler(90, angles.y, angles.z).eulerAngles.x, 0.1f);
        });

    [Fact]
    public void AChildFollowsEveryChangeOfItsParent()
    {
        var parent = new Transform { localPosition = new(10, 0, 0) };
        var child = new Transform { parent = parent, localPosition = Vector3.right };
        Near.Equal(new Vector3(11, 0, 0), child.position);

        // Reading the child between changes would expose a stale cached pose. The quarter turn
        // carries its offset from +x to -z, and the scale of 3 then stretches it to -3.
        parent.localRotation = Quaternion.Euler(0, 90, 0);
        Near.Equal(new Vector3(10, 0, -1), child.position);
        Near.Equal(Vector3.right, child.forward);

        parent.localScale = Vector3.one * 3;
        Near.Equal(new Vector3(10, 0, -3), child.position);
    }

    [Fact]
    public void AnAssignedPositionHoldsUnderATurnedAndStretchedParent()
    {
        // Uneven scale makes the order matter: the setter has to undo the parent's rotation before
        // its scale.
        var parent = new Transform { localRotation = Quaternion.Euler(20, 70, 0), localScale = new(1, 2, 5) };
        var child = new Transform { parent = parent, position = new(3, 4, 5) };

        Near.Equal(new Vector3(3, 4, 5), child.position);
    }

    /// <summary>
    /// Two axes fix a rotation, and a quaternion and its negative, which turn alike, compare as
    /// equal.
    /// </summary>
    static void AssertSameRotation(Quaternion expected, Quaternion actual)
    {
        Near.Equal(expected * Vector3.forward, actual * Vector3.forward);
        Near.Equal(expected * Vector3.up, actual * Vector3.up);
    }
}
