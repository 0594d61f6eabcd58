/*
 * Puts a scripted player into the same town as the client and checks what each sees of the other.
 * The client must have its own unit and side channel before the newcomer enters, walks, speaks and
 * leaves; the client's units and chat then show each step.
 */
using Kestrano;
using Tarnvale.Client.Session;
using Tarnvale.Client.Units;

namespace Tarnvale.Driver;

/// <summary>The player steers through the town, and sees somebody else come, walk and go.</summary>
sealed class SecondPlayerJourney : Journey
{
    public override Action<Player>[] Sittings => [SharesTheTown];

    static void SharesTheTown(Player player)
    {
        player.ReachGameInRealTime();
        using var other = new ScriptedPlayer(player.Sandbox.Options.Ports).Join();
        player.WaitFor(() => UnitManager.myUnit is not null && VTownClient.Obj.IsSideChannelUp);
        player.Expect(other.EnterTown().Single().nickname == AccountData.Nick);
        player.WaitFor(() => UnitManager.Find(other.Unit.uid) is not null);

        other.WalkTo(other.Unit.x + 3, other.Unit.z);
        player.WaitFor(() => UnitManager.Find(other.Unit.uid)!.Transform.Position.X > other.Unit.x + 2);
        var start = UnitManager.myUnit!.Transform.Position;
        player.Holding(
            [Key.A],
            () => player.WaitFor(() => Vector3.Distance(UnitManager.myUnit!.Transform.Position, start) > 2)
        );
        other.SayNearby("Good morning");
        player.WaitFor(() => AccountData.GetLastIndex(EChatType.eArea) >= 0);
        player.Picture("company");

        // Leaves here, not at the end of the scope, so that the wait below can see the unit go.
        other.Dispose();
        player.WaitFor(() => UnitManager.Find(other.Unit.uid) is null);
    }
}
