namespace Tarnvale.Client.Hud;

/// <summary>A unit's SG, which skills, guards and rolls spend. A write returns whether it was taken.</summary>
public class UnitMP : Component
{
    protected UnitAction? action;
    protected float mp;

    public virtual void SetOwner(UnitAction unit) => (action, unit.mp, mp) = (unit, this, DictStatic.DungeonStartSG);

    public float Get() => mp;

    public bool Set(float value) => value != mp && Store(value);

    public bool Add(float amount) => amount > 0 && Store(mp + amount);

    public bool Reduce(float amount) => amount > 0 && Store(mp - amount);

    protected virtual void OnChanged() { }

    bool Store(float value)
    {
        mp = Maths.Clamp(value, 0, DictStatic.MaxSG);
        OnChanged();
        return true;
    }
}
