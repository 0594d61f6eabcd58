/*
 * Holds three public flags that its empty methods never touch.
 */
namespace Tarnvale.Client.UI;

[Pending]
public partial class TouchToSkip : Component
{
    public bool skipped;

    public bool doNotWait;
    public bool singleSkipped;

    public void Show() { }

    public void Hide() { }
}
