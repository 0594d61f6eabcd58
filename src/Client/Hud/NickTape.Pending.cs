/*
 * Carries the unit, texts and flags as plain fields; the methods leave them unchanged, so
 * preventHit is still false after PreventHit unless set directly.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class NickTape : Component
{
    public void AddChat(string text) { }

    public UnitAnimator unit;

    public bool isNPC;

    public Text level;

    public Text nickName;

    public bool preventHit;

    public float delay;

    public void Resize() { }

    public void PreventHit() { }
}
