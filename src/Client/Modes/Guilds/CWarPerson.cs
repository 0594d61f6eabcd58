namespace Tarnvale.Client.Modes;

/// <summary>One side of a bout in the guild war lobby.</summary>
public sealed class CWarPerson
{
    public RawImage portrait = null!;
    public Image imgResult = null!;
    public Text txtResult = null!;
    public Text nick = null!;
}
