/*
 * Gives the session code one static place to reach the network component and the world client.
 */
namespace Tarnvale.Client.Session;

[Pending]
public partial class Net : Component
{
    public static Net? single;

    public void DisconnectWorldClient() { }

    public static void MatchingCancel(Matching.State state, EPVPType pvpType, Action? onCancelled) { }

    public static UniversalClient? worldClient;
}
