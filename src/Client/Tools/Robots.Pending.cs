namespace Tarnvale.Client.Tools;

[Pending]
public partial class Robots : Component
{
    public static bool activated;
}
