namespace Tarnvale.Client.UI;

[Pending]
public partial class WorldBossPlayInfo : Component
{
    public void SetBuffStat(UniversalBuffStat sheet) { }
}
