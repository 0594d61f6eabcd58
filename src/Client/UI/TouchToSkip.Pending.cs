namespace Tarnvale.Client.UI;

[Pending]
public partial class TouchToSkip : Component
{
    public bool skipped;
}
