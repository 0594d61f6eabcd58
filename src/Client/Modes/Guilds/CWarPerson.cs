namespace Tarnvale.Client.Modes;

/// <summary>One side of a bout in the guild war lobby.</summary>
public sealed class CWarPerson
{
    [Authored]
    public RawImage portrait;

    [Authored]
    public Image imgResult;

    [Authored]
    public Text txtResult;

    [Authored]
    public Text nick;
}
