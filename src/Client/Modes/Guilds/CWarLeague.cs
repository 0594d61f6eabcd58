namespace Tarnvale.Client.Modes;

/// <summary>A past war of the opponent, in the guild war lobby.</summary>
public sealed class CWarLeague
{
    public Text name;
    public Text score;
    public Text result;
}
