/*
 * Ties a charge display to an owner, null until one is set.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class Charge : Component
{
    public UnitAction? owner;

    public void Show(int type, float start, float end, float power) { }

    public void Hide() { }
}
