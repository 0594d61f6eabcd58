namespace Tarnvale.Client.Modes;

/// <summary>One side of a bout in the guild war lobby.</summary>
public sealed class CWarPerson
{
    public RawImage portrait;
    public Image imgResult;
    public Text txtResult;
    public Text nick;
}
