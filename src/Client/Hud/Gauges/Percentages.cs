namespace Tarnvale.Client.Hud;

/// <summary>Texts such as "75%", each made once, for gauges that change from frame to frame.</summary>
static class Percentages
{
    static readonly Dictionary<int, string> made = [];

    public static string Of(int percent) =>
        made.TryGetValue(percent, out var text) ? text : made[percent] = percent + "%";
}
