/*
 * Holds a fading button's icons, skill, state flags and push callback as public fields that
 * callers set directly. The methods have empty bodies, so calling them changes none of these
 * fields.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class ActionButton : Fading
{
    public RawImage icon;
    public Texture? secIcon;
    public DictSkill? skill;

    public void SetOwner(UnitAction owner) { }

    public void Lock() { }

    public void Invalide() { }

    public void Locate(UIRect rtCenter, float angle, float distance) { }

    public bool urgency;

    public bool invalide;

    public void Cool(float rate, bool sufficientSG) { }

    public void SetSkillPrepared(bool prepared) { }

    public void ToggleSec(bool activate) { }

    public void Urgency() { }

    public Action? onPush;
}
