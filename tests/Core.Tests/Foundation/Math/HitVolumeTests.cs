/*
 * Checks the hit tests of capsules and fans, both against known contacts and against a brute-force
 * distance. The Capsule and Fan helpers build volumes that share the fixture's clock. A volume
 * takes its pose from its transform once per step of that clock, so a test has to place and turn a
 * volume before its first check, or refresh the clock afterwards.
 */
using CsCheck;
using VirtualQorin;

namespace Tarnvale.Core.Tests.Foundation;

public sealed class HitVolumeTests
{
    readonly Time time = new();

    [Theory]
    [InlineData(1, true)]
    [InlineData(0.7f, false)]
    public void ParallelCapsulesMeetMidway(float radius, bool hits)
    {
        // The axes are 1.5 apart: radii of 1 reach 2 and meet, radii of 0.7 reach 1.4 and do not.
        // The direction points from the body back to the attacker.
        Assert.Equal(
            hits,
            Capsule(Vector3.zero, radius).Check(Capsule(new(1.5f, 0, 0), radius), out var contact, out var direction)
        );
        if (hits)
            Assert.Equal((new Vector3(0.75f, 0, 0), Vector3.left), (contact, direction));
    }

    [Fact]
    public void CapsulesHitExactlyWhenTheirSegmentsComeClose()
    {
        var vectors = Gen.Select(
            Gen.Int[-20, 20],
            Gen.Int[-20, 20],
            Gen.Int[-20, 20],
            (x, y, z) => new Vector3(x, y, z) / 10
        );
        Gen.Select(vectors, vectors)
            .Sample(
                (place, turn) =>
                {
                    var (attack, body) = (Capsule(place, 0.5f), Capsule(Vector3.zero, 0.5f));
                    attack.transform.localRotation = Quaternion.Euler(turn * 90);
                    bool hit = attack.Check(body, out _, out _);
                    // The sampled gap can only overstate the true one, so cases within 0.03 of the
                    // limit are let through. The limit of 1 is the sum of the two radii.
                    float gap = PointsOn(attack).Min(a => PointsOn(body).Min(b => Vector3.Distance(a, b)));
                    return MathF.Abs(gap - 1) < 0.03f || hit == gap < 1;
                }
            );

        static IEnumerable<Vector3> PointsOn(VirtualCapsule capsule) =>
            Enumerable.Range(0, 101).Select(i => capsule.s + capsule.u * (i / 100f));
    }

    [Theory]
    [InlineData(30, 0, 2, true)]
    [InlineData(30, 0, 3.6f, false)]
    [InlineData(30, 40, 2, true)]
    [InlineData(30, -60, 2, false)]
    [InlineData(30, 180, 2, false)]
    [InlineData(120, 100, 2, true)]
    [InlineData(120, -100, 2, true)]
    [InlineData(120, 170, 2, false)]
    [InlineData(180, 45, 2, true)]
    [InlineData(180, 180, 2, true)]
    public void ALevelFanHitsTheBodiesInsideItsOpening(int opening, float heading, float distance, bool hits)
    {
        // The opening counts to each side of straight ahead. A body of radius 0.5 at distance 2
        // covers about 14.5 degrees either way, so at heading 40 its edge lies at 25.5, inside 30,
        // while at -60 it stays outside. The fan's reach of 3 plus 0.5 falls short of 3.6.
        var body = Capsule(MathX.DegreeDir3(heading) * distance, 0.5f);

        // The second height passes above the segment's upper end at 2 and cuts the rounded cap.
        foreach (float height in new[] { 1, 2.1f })
            Assert.Equal(hits, Fan(new(0, height, 0), new(90, 0, 0), opening).Check(body, out _, out _));
    }

    [Theory]
    [InlineData(1, 0, 1.5f)]
    [InlineData(2.3f, 0, 1.6f)]
    [InlineData(1, 90, 1.5f)]
    public void AFanTouchesTheNearSideOfABodyDeadAhead(float height, float roll, float expectedZ)
    {
        var fan = Fan(new(0, height, 0), new(90, 0, 0), 45);
        // Multiplying from the left rolls about the world's forward axis, so at 90 the fan stands
        // on edge and still opens toward the body.
        fan.transform.localRotation = Quaternion.AngleAxis(roll, Vector3.forward) * fan.transform.localRotation;

        Assert.True(fan.Check(Capsule(new(0, 0, 2), 0.5f), out var contact, out var direction));
        // At height 2.3 the fan is 0.3 above the cap's centre, where the cap is 0.4 deep, hence 2
        // - 0.4 = 1.6.
        Near.Equal(new Vector3(0, height, expectedZ), contact);
        Near.Equal(Vector3.back, direction);
    }

    [Fact]
    public void AVolumeFollowsItsTransformOncePerStep()
    {
        var capsule = Capsule(Vector3.zero, 1);
        capsule.Refresh();
        capsule.transform.localPosition = Vector3.right;
        // The pose was taken before the move, so the old centre holds until the clock steps.
        Assert.Equal(Vector2.zero, capsule.GetCenter());

        time.Refresh();
        Assert.Equal(Vector2.right, capsule.GetCenter());
    }

    /// <summary>
    /// The foot is the lower end of the inner segment; the caps reach a radius beyond its 2 units.
    /// </summary>
    VirtualCapsule Capsule(Vector3 foot, float radius) =>
        new(
            new()
            {
                radius = radius,
                height = 2,
                axis = Axis.Y,
            },
            new() { localPosition = foot },
            time
        );

    VirtualSlash Fan(Vector3 apex, Vector3 angles, int opening) =>
        new(
            new() { radius = 3, angle = opening },
            new() { localPosition = apex, localRotation = Quaternion.Euler(angles) },
            time
        );
}
