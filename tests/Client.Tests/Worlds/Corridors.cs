/*
 * Builds field data in code, so that tests can walk and fight on ground of known size without a
 * baked asset. Bake lays the zones end to end and puts a gate on each joint. Zone describes its
 * outline twice, as four curves and as a grid of nodes that each hold the nearest place on those
 * curves, and the two must agree on the order of the sides.
 */
using Baked = Tarnvale.Core.Room.Simulation;

namespace Tarnvale.Client.Tests;

/// <summary>Bakes a row of flat, rectangular zones along +z, with a battle gate 2 wide in the middle of each joint.</summary>
static class Corridors
{
    /// <summary>
    /// One zone has no joint and so no gate; a count of 0 throws, as the range of gates would be
    /// negative. Each zone gets the same obstacles.
    /// </summary>
    public static FieldData Bake(int count, float length, float halfWidth, params Baked.FieldBound[] obstacles) =>
        new(
            [],
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(i => Zone(new(-halfWidth, i * length), new(2 * halfWidth, length), obstacles)),
            ],
            [.. Enumerable.Range(1, count - 1).Select(i => Gate(i * length))]
        );

    static Baked.FieldPartition Gate(float z) =>
        new()
        {
            left = new(-1, z),
            right = new(1, z),
            center = new(0, z),
            dirH = new(1, 0),
            dirV = new(0, 1),
            lenH = 2,
            asStartBattle = true,
            asEndBattle = true,
        };

    static Baked.FieldZone Zone(Vector2 origin, Vector2 size, Baked.FieldBound[] obstacles)
    {
        // The outline runs up the left side, along the far end, down the right and back along the
        // near end. The first corner is repeated to close it.
        Vector2[] corners = [origin, origin + size with { X = 0 }, origin + size, origin + size with { Y = 0 }, origin];
        var sides = corners.Zip(corners[1..], (from, to) => (From: from, Along: to - from)).ToArray();
        // A grid has one node more than it has steps, so that both edges carry nodes.
        var (width, height) = ((int)(size.X * FieldZone.INV_GRID) + 1, (int)(size.Y * FieldZone.INV_GRID) + 1);
        return new()
        {
            len2 = size.Y,
            sCen = new(0, 0, origin.Y),
            eCen = new(0, 0, origin.Y + size.Y),
            sCen2 = new(0, origin.Y),
            eCenDir2 = new(0, 1),
            sNor = new(0, 1, 0),
            eNor = new(0, 1, 0),
            offset = origin.ToRoom(),
            width = (ushort)width,
            height = (ushort)height,
            incWidth = (ushort)(width - 1),
            incHeight = (ushort)(height - 1),
            fcntCatmulls = 4,
            fhalfCatmulls = 2,
            catmulls = [.. sides.Select(side => Straight(side.From, side.Along))],
            idxRates =
            [
                .. Enumerable
                    .Range(0, width * height)
                    .Select(i => Nearest(origin + new Vector2(i % width, i / width) * FieldZone.GRID)),
            ],
            bounds = [.. obstacles],
        };

        // Gives a place on the outline as the side's index plus the fraction along it: the middle
        // of the far end is 1.5. The fraction stops at 0.9999, so that it never spills into the
        // next side's number. Tuples compare by distance first, and equal distances go to the
        // lower rate.
        float Nearest(Vector2 node) =>
            sides
                .Select(
                    (side, index) =>
                    {
                        float rate = Math.Clamp(
                            Vector2.Dot(node - side.From, side.Along) / side.Along.LengthSquared(),
                            0,
                            0.9999f
                        );
                        return (Distance: Vector2.Distance(node, side.From + side.Along * rate), Rate: index + rate);
                    }
                )
                .Min()
                .Rate;
    }

    /// <summary>
    /// Four evenly spaced points in line make the curve between the middle two the straight side
    /// itself, run at an even pace, which matches the linear fractions of Nearest.
    /// </summary>
    static VirtualQorin.Catmull2 Straight(Vector2 from, Vector2 along) =>
        new((from - along).ToRoom(), from.ToRoom(), (from + along).ToRoom(), (from + 2 * along).ToRoom());
}
