using System.Globalization;

namespace Tarnvale.Sandbox;

/// <summary>
/// Reads the coupon file: a line for each code, then the item type, id and amount of each reward, all by tabs. Lines
/// that start with "#" are notes. Codes are compared in lower case.
/// </summary>
static class Coupons
{
    const int FieldsAReward = 3;

    public static Dictionary<string, List<VItemInfo>> Read(string path)
    {
        Dictionary<string, List<VItemInfo>> coupons = [];
        if (!File.Exists(path))
            return coupons;
        foreach (string line in File.ReadLines(path))
        {
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var fields = line.Split('\t');
            if (Rewards(fields.AsSpan(1)) is { Count: > 0 } rewards)
                coupons[fields[0].Trim().ToLowerInvariant()] = rewards;
        }
        return coupons;
    }

    /// <summary>The rewards of a line, or none when any field of them is not a number.</summary>
    static List<VItemInfo>? Rewards(ReadOnlySpan<string> fields)
    {
        List<VItemInfo> rewards = [];
        for (int at = 0; at + FieldsAReward <= fields.Length; at += FieldsAReward)
        {
            if (
                !byte.TryParse(fields[at], CultureInfo.InvariantCulture, out byte type)
                || !short.TryParse(fields[at + 1], CultureInfo.InvariantCulture, out short id)
                || !int.TryParse(fields[at + 2], CultureInfo.InvariantCulture, out int amount)
                || amount <= 0
            )
                return null;
            rewards.Add(new VItemInfo(type, id, amount));
        }
        return rewards;
    }
}
