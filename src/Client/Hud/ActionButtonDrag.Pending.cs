/*
 * Adds a drag callback, which may be null, to the action button.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class ActionButtonDrag : ActionButton
{
    public Action? onDrag;
}
