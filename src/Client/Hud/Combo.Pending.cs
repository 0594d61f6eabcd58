/*
 * Keeps a combo maximum that starts at 0 and is open to callers.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class Combo : Component
{
    public int maxCombo;

    public void Hit(UnitAnimator target) { }
}
