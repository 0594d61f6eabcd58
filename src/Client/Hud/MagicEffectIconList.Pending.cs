/*
 * Takes requests to show or clear effects by group, and stores none, so their order does not
 * matter.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class MagicEffectIconList : Component
{
    public void OnShowHotTimeUI() { }

    public void Clear() { }

    public void Clear(int group) { }

    public void OnShowUI(DictMagicEffect effect, int group, int lv) { }
}
