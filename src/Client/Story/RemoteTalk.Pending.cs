namespace Tarnvale.Client.Story;

[Pending]
public partial class RemoteTalk : Component
{
    public static bool activated => false;
}
