/*
 * Gives QuickGuideUI and QuickStoryUI their shared Hide method and autoDeactivateOnHide flag.
 */
namespace Tarnvale.Client.Story;

[Pending]
public partial class QuickGuideBase : Component
{
    public bool autoDeactivateOnHide;

    public void Hide(bool autoDeactivate) { }
}
