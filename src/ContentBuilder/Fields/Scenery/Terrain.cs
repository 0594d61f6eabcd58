/*
 * Answers how high the ground lies at any place and what colour ground and water have there.
 * HeightAt blends the banks of the zones, raises or sinks the land beyond the verge, and then
 * drowns sunken zones; GroundColor paints layers over one another, and WaterColor goes by depth
 * alone. Nothing changes after construction and the noise depends on the place only, so the same
 * point gives the same answer to the ground, the props and the planting tests.
 */
using System.Numerics;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>The lie of the land: level on the road, and beyond a verge rising into hills or sinking under the lake.</summary>
public sealed class Terrain
{
    /// <summary>A little below the road's own height, which leaves room for paving.</summary>
    const float RoadBed = -0.03f;
    const float HighestHill = 7;
    const float LakeDepth = 2;

    readonly Road road;
    /// <summary>
    /// One entry for each zone, in the order of source.Zones, since TrailShare looks them up by the
    /// zone's Index.
    /// </summary>
    readonly (ZoneSource Zone, float Left, float Right, float Verge, float Trail)[] banks;
    readonly Color turf,
        moss,
        trail,
        sand,
        rock,
        foam,
        shallow,
        deep;

    public Terrain(FieldSource source, Road road)
    {
        this.road = road;
        var ground = source.Setting("ground", "turf", "moss", "trail", "sand", "rock");
        (turf, moss, trail) = (ground.Colour("turf"), ground.Colour("moss"), ground.Colour("trail"));
        (sand, rock) = (ground.Colour("sand"), ground.Colour("rock"));
        var water = source.Setting("water", "level", "foam", "shallow", "deep", "gleam");
        (foam, shallow, deep) = (water.Colour("foam"), water.Colour("shallow"), water.Colour("deep"));
        (WaterLevel, Gleam) = (water.Number("level"), water.Colour("gleam"));
        banks =
        [
            .. from zone in source.Zones
            let line = zone.Source
            select (zone, line.Number("left"), line.Number("right"), line.Number("verge", 0.7f), line.Number("trail")),
        ];
    }

    public float WaterLevel { get; }
    public Color DeepWater => deep;

    /// <summary>The sky's colour on the water.</summary>
    public Color Gleam { get; }

    public float HeightAt(Vector2 point)
    {
        var (slope, verge) = BankAt(point);
        // Noise stretches the distance by 0.55 to 1.45, so that the slopes are uneven.
        float beyond = MathF.Max(0, road.DistanceTo(point) - verge) * (0.55f + 0.9f * Noise.At(point / 2.7f));
        float limit = slope > 0 ? HighestHill : LakeDepth - WaterLevel;
        // Tanh starts at the bank's slope and levels off at the limit: a slope of 0.5 at 10 metres
        // gives 7 * tanh(0.71) - 0.03, about 4.26. A falling bank ends near WaterLevel -
        // LakeDepth, which needs a WaterLevel below LakeDepth.
        return float.Lerp(
            RoadBed + limit * MathF.Tanh(slope * beyond / limit),
            WaterLevel - LakeDepth,
            SunkenShare(point)
        );
    }

    public Color GroundColor(Vector3 middle, Vector3 normal)
    {
        var point = middle.XZ;
        float patch = 0.65f * Noise.At(point / 3.1f) + 0.35f * Noise.At(point / 1.1f);
        var color = Color.Lerp(turf, moss, Maths.InverseLerp(0.35f, 0.7f, patch));
        color = Color.Lerp(color, trail, TrailShare(point));
        // Later layers cover earlier ones. Sand sets in just below the road bed, and rock where
        // the ground tilts from about 32 to 45 degrees.
        color = Color.Lerp(color, sand, Maths.InverseLerp(RoadBed - 0.02f, RoadBed - 0.16f, middle.Y));
        color = Color.Lerp(color, rock, Maths.InverseLerp(0.85f, 0.7f, normal.Y));
        return (color * (0.965f + 0.07f * Noise.Grain(point))).WithAlpha(1);
    }

    public Color WaterColor(float groundHeight)
    {
        float depth = WaterLevel - groundHeight;
        // Foam turns to shallow by a depth of 0.22, and shallow to deep between 0.2 and 1.3: a
        // depth of 0.75 is half deep.
        return Color.Lerp(Color.Lerp(foam, shallow, depth / 0.22f), deep, Maths.InverseLerp(0.2f, 1.3f, depth));
    }

    /// <summary>Under a zone marked "sunken" there is only water, but for a footing at each of its gates.</summary>
    float SunkenShare(Vector2 point)
    {
        if (road.ZoneNear(point) is var zone && !zone.Source.Has("sunken"))
            return 0;
        float along = zone.ToLocal(point).Y;
        // The first zone has no gate behind it and the last none ahead, so those ends count as
        // endlessly far. Near a gate the ground stays for 0.8 metres and is gone by 3.
        float behind = zone.Index > 0 ? along : float.MaxValue;
        float ahead = zone.Index < banks.Length - 1 ? zone.Length - along : float.MaxValue;
        return Maths.InverseLerp(0.8f, 3, MathF.Min(behind, ahead));
    }

    /// <summary>A trodden way that meanders from each zone's entrance to its exit.</summary>
    float TrailShare(Vector2 point)
    {
        var (zone, _, _, _, width) = banks[road.ZoneNear(point).Index];
        var place = zone.ToLocal(point);
        // A full sine wave, one metre to either side, is 0 at both ends, so the trails of
        // neighbouring zones meet at the gate.
        float meander = float.SinPi(2 * Maths.Clamp01(place.Y / zone.Length)) * (zone.Index % 2 == 0 ? 1 : -1);
        float aside = zone.DistanceToAxis(point - zone.Right * meander) + Noise.At(point / 1.3f) - 0.5f;
        // The edge fades over 0.7 metres: a width of 1.2 is full up to 0.25 from the middle and
        // gone at 0.95.
        return width > 0 ? Maths.InverseLerp(width / 2 + 0.35f, width / 2 - 0.35f, aside) : 0;
    }

    /// <summary>The zones' banks, blended so that the nearest counts most.</summary>
    (float Slope, float Verge) BankAt(Vector2 point)
    {
        var sum = Vector3.Zero;
        foreach (var (zone, left, right, verge, _) in banks)
        {
            float slope = Maths.SmoothStep(left, right, Maths.InverseLerp(-2, 2, zone.ToLocal(point).X));
            // The steep power lets the nearest zone rule without a seam: at 1 metre from its axis
            // it weighs 256 times as much as one at 3 metres. Z gathers the weights, by which the
            // sums are divided, so there must be at least one zone.
            sum += new Vector3(slope, verge, 1) * MathF.Pow(1 + zone.DistanceToAxis(point), -8);
        }
        return (sum.X / sum.Z, sum.Y / sum.Z);
    }
}
