/*
 * Gives the greeting and the position refresh empty bodies, marked Pending.
 */
namespace Tarnvale.Client.Units;

[Pending]
public partial class Meeting : Component
{
    public static void OnGreeting(DictNPC npc) { }

    public void RefreshPos() { }
}
