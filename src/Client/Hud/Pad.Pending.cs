/*
 * Holds an angle and a push callback.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class Pad : Component
{
    public void OnRelease() { }

    public float angle = 360;

    /// <summary>
    /// Exactly 360 means no angle, while 0 counts as valid.
    /// </summary>
    public bool valide => angle != 360;

    public Action? onPush;
}
