/*
 * Takes buff stats, damage and a stop without effect, and reports 0 damage.
 */
namespace Tarnvale.Client.UI;

[Pending]
public partial class WorldBossPlayInfo : Component
{
    public void SetBuffStat(UniversalBuffStat sheet) { }

    public void SetDmg(float dmg) { }

    public float GetDmg() => 0;

    public void Stop() { }
}
