/*
 * Holds the special flag alone; empty stays false after any number of Use calls, as no count is
 * kept.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class Magazine : Component
{
    public void SetShow(bool isShow) { }

    public bool special;

    public bool empty => false;

    public void Use() { }

    public void Set(int count) { }

    public void Reload() { }

    public void ReloadSpecial() { }
}
