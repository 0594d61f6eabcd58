namespace Tarnvale.Client.Worlds;

[Pending]
public partial class Viewer : Component
{
    public void ToggleBloomByOption() { }

    public CamData? extraData;
}
