/*
 * Counts as typed from the start, so waiting callers go straight on.
 */
namespace Tarnvale.Client.Story;

[Pending]
public partial class TextTypingDigit : Component
{
    public bool completed => true;

    public void StopCursor() { }
}
