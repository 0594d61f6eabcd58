/*
 * Keeps a unit's MP, which Set clamps to between 0 and DictStatic.MaxSG.
 */
namespace Tarnvale.Client.Hud;

[Pending]
public partial class UnitMP : Component
{
    float mp;

    public virtual void SetOwner(UnitAction unit) => (unit.mp, mp) = (this, DictStatic.DungeonStartSG);

    public float Get() => mp;

    /// <summary>
    /// The old value is read before the assignment, so true means that the clamped value differs
    /// from it.
    /// </summary>
    public virtual bool Set(float value) => mp != (mp = Maths.Clamp(value, 0, DictStatic.MaxSG));

    public virtual bool Add(float amount) => Set(mp + amount);

    public virtual bool Reduce(float amount) => Set(mp - amount);
}
