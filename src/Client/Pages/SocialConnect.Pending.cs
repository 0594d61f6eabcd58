namespace Tarnvale.Client.Pages;

[Pending]
public partial class SocialConnect : Component
{
    public static void ReceivePacket(VError error) { }
}
