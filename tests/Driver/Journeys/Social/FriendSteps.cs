using Tarnvale.Client.Pages;

namespace Tarnvale.Driver;

/// <summary>Finding one's way in the friends page.</summary>
static class FriendSteps
{
    /// <summary>A control in the listed entry of that player.</summary>
    public static Transform FriendControl(this Player player, string nick, string control) =>
        player.WaitFor($"PageFriend/{nick}").GetComponentInParent<FriendElt>()!.Transform.FindDeep(control)!;
}
