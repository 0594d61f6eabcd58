/*
 * Keeps a unit's current HP; after SetOwner fills it, writes go through Set, which calls Die on
 * reaching zero.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class UnitHP : Component
{
    public float prevHpRate = -1;
    UnitAction action;
    float hp;

    float MaxHp => action.stat.buffStat.finalMaxHP;

    /// <summary>
    /// The absolute value turns the initial prevHpRate of -1 into full HP, and 0.4 would give 40%.
    /// </summary>
    public void SetOwner(UnitAction unit, float delay) =>
        (action, unit.hp, hp) = (unit, this, unit.stat.buffStat.finalMaxHP * MathF.Abs(prevHpRate));

    public float Get() => hp;

    public float GetRate() => hp / MaxHp;

    public void Set(float hp)
    {
        this.hp = hp;
        if (hp == 0)
            action.Die();
    }

    /// <summary>
    /// With enableDie false the floor of 1 keeps Set from seeing zero.
    /// </summary>
    public void Change(float amount, bool enableDie) => Set(Maths.Clamp(hp + amount, enableDie ? 0 : 1, MaxHp));

    public virtual void Reset(float hp) => Set(hp);

    public virtual void OnRevive() { }

    public virtual void OnDie() { }
}
