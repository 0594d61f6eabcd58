using System.Numerics;
using Tarnvale.Engine;

namespace Tarnvale.ContentBuilder;

/// <summary>The kinds of value that field sources add to those of a model source.</summary>
static class FieldValues
{
    /// <summary>A place on the ground is written "x,z".</summary>
    public static Vector2 AsPlace(this Vector3 written) => written.XY;

    public static Vector2[] Places(this Statement line, int firstWord = 0) =>
        line.Words.Length > firstWord
            ? [.. line.Words.Skip(firstWord).Select(word => line.ParseVector(word).AsPlace())]
            : throw line.Fault($"'{line.Verb}' needs a place.");

    public static Color Colour(this Statement line, string key) =>
        line.ParseColor(line.Text(key) ?? throw line.Fault($"'{line.Verb}' needs '{key}'."));

    /// <summary>"low,high", or one number for both.</summary>
    public static (float Low, float High) Range(this Statement line, string key, float low, float high) =>
        line.Numbers(key) is { Length: > 0 } values ? (values[0], values[^1]) : (low, high);

    public static float Positive(this Statement line, string key, float fallback = 0) =>
        line.Number(key, fallback) is > 0 and var value ? value : throw line.Fault($"'{key}' must be above 0.");

    public static float Between(this Random random, (float Low, float High) range) =>
        float.Lerp(range.Low, range.High, random.NextSingle());

    /// <summary>Depends on the line's text alone, so that editing one line leaves the others' work as it was.</summary>
    public static Random Dice(this Statement line, ZoneSource? zone) =>
        new(line.Line.Text.Aggregate(zone?.Index ?? -1, (seed, letter) => seed * 31 + letter));
}
