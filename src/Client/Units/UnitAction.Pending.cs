namespace Tarnvale.Client.Units;

[Pending]
public partial class UnitAction : Component
{
    public UniversalClient? client;

    public void ReleaseAction() { }
}
