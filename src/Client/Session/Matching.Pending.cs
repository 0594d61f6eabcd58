namespace Tarnvale.Client.Session;

[Pending]
public partial class Matching
{
    public enum State
    {
        Free = -1,
        PvP,
        Raid,
        Surviver,
    }

    public static State state = State.Free;
}
