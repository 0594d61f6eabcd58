namespace Tarnvale.Client.Units;

[Pending]
public partial class UnitAnimator : EffectOwner
{
    public UnitAction? action;
    public EventData eventData;

    public void Blend(int cat, float alpha) { }
}
