namespace Tarnvale.Client.Hud;

[Pending]
public partial class UnitHP : Component
{
    public float Get() => 0;

    public float GetRate() => 0;

    public void Set(float hp) { }
}
