/*
 * Serves as the component type of boss and opponent panels, with a settable delay.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class BattleUI : Component
{
    public float showDelay;

    public void ChangeFinalPos(float finalPos) { }
}
