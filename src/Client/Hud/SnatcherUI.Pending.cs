/*
 * The methods declared here have empty bodies, so calling them changes no state.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class SnatcherUI : BattleUI
{
    public void RemainEnter(int sec) { }

    public void Steel(float amounts) { }

    public float steelAmounts;

    public void ExitCount() { }

    public void JackPot() { }

    public void Kill() { }
}
