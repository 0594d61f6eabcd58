namespace Tarnvale.Client.Modes;

/// <summary>A past war of the opponent, in the guild war lobby.</summary>
public sealed class CWarLeague
{
    public Text name = null!;
    public Text score = null!;
    public Text result = null!;
}
