namespace Tarnvale.Client.Modes;

/// <summary>A past war of the opponent, in the guild war lobby.</summary>
public sealed class CWarLeague
{
    [Authored]
    public Text name;

    [Authored]
    public Text score;

    [Authored]
    public Text result;
}
