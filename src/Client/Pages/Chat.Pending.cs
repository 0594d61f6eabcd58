/*
 * Answers the chat window's size queries with false and takes size and weapon changes without
 * doing anything, so callers need no check.
 */
namespace Tarnvale.Client.Pages;

[Pending]
public partial class Chat : Component
{
    public bool IsOn => false;
    public bool IsMidium => false;

    public void OnChangeBackCachedSize() { }

    public void SetShowWeaponUI(bool showWeapon) { }

    public enum EChatSize
    {
        eWait = -1,
        eSingle,
        eMidium,
        eLarge,
    }

    public void OnChangeSize(EChatSize size) { }
}
