/*
 * Takes damage totals for three players without storing or showing them.
 */
namespace Tarnvale.Client.UI;

[Pending]
public partial class RaidBossPlayInfo : Component
{
    public Text[] titles = [];

    public void SetMyPlayerDmg(float total) { }

    public void SetPlayerADmg(float total) { }

    public void SetPlayerBDmg(float total) { }
}
