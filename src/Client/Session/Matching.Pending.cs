/*
 * Holds the match search now running as one static value, Free at first.
 */
namespace Tarnvale.Client.Session;

[Pending]
public partial class Matching : Component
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
