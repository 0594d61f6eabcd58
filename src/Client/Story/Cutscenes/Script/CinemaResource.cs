namespace Tarnvale.Client.Story;

/// <summary>One entry of a script's resource list, written id&lt;Kind&gt;=asset.</summary>
public sealed record CinemaResource(string Id, string Kind, string Asset, int Line)
{
    public const string Picture = "Picture";
    public const string Unit = "Unit";
    public const string Effect = "Effect";
    public const string Camera = "Camera";
}
