using static Universal.UniversalUnit;

namespace Tarnvale.Client.Units;

// Filling a victim's hit record as the room would, and the totals of damage dealt and taken.
public sealed partial class UnitAction
{
    public delegate void OnAccDamageAsAttacker(float totalDamage);
    public delegate void OnAccDamageAsPainer(float totalDamage);

    /// <summary>The keeper of the rift, which is sealed away instead of dying.</summary>
    const short RiftKeeperId = 91;
    const float RiftKeeperLastHpRate = 0.1f;

    /// <summary>The last hit on this unit.</summary>
    public readonly VHitInfo hitInfo = new();
    public bool recordDamageAsAttacker,
        recordDamageAsPainer;
    public OnAccDamageAsAttacker? onAccDamageAsAttacker;
    public OnAccDamageAsPainer? onAccDamageAsPainer;
    float internalDamageAsAttacker,
        internalDamageAsPainer;

    public float totalDamageAsAttacker
    {
        get => internalDamageAsAttacker;
        set
        {
            internalDamageAsAttacker = value;
            onAccDamageAsAttacker?.Invoke(value);
        }
    }

    public float totalDamageAsPainer
    {
        get => internalDamageAsPainer;
        set
        {
            internalDamageAsPainer = value;
            onAccDamageAsPainer?.Invoke(value);
        }
    }

    float EffPoint => stat.lvInfo?.effPoint ?? 0;

    void CreditDamage(UnitAction? attacker, float damage)
    {
        if (attacker && attacker.recordDamageAsAttacker)
            attacker.totalDamageAsAttacker += damage;
        if (recordDamageAsPainer)
            totalDamageAsPainer += damage;
    }

    /// <summary>Fills the victim's hit record, and returns what the hit does to the attacker's own HP.</summary>
    float RollDamage(UnitAction victim, float motionRate, bool isZigzag)
    {
        float guardCost = motionRate * DictStatic.GuardContinueSG;
        victim.isDef &= victim.CanAfford(guardCost);
        float damage = Sheet.GetDmg(
            victim.Sheet,
            victim.EffPoint,
            RollCritical(victim),
            FightRolls.Source.NextSingle(),
            out bool isCritical,
            out bool isDodge,
            motionRate
        );
        if (victim.isDef)
            damage *= DEFENCE_DMG;
        if (!isDodge)
            damage = MathF.Max(1, damage);
        else if (!victim.isDef)
            damage = 0;

        victim.RecordHit(damage, guardCost, isZigzag);
        victim.hitInfo.Mark(HIT_CHUNK_MISS, isDodge);
        victim.hitInfo.Mark(HIT_CHUNK_CRITICAL, isCritical && !isDodge && !victim.isDef);
        float stolen = MathF.Max(0, Sheet.GetValue(MagicEffect.Type.LifeSteal));
        float reflected = MathF.Max(0, victim.Sheet.GetValue(MagicEffect.Type.DamageReflect));
        return victim.isDef ? 0 : damage * (stolen - reflected);
    }

    /// <summary>A roll of 0 is a certain critical hit.</summary>
    float RollCritical(UnitAction victim)
    {
        float weakBelow = Sheet.GetValue(MagicEffect.Type.CriGuaranteeWeakTarget);
        bool isWeak = weakBelow > 0 && victim.hp && victim.hp.GetRate() < weakBelow;
        return isWeak || Sheet.GetValue(MagicEffect.Type.CriGuaranteeInAir) > 0 ? 0 : FightRolls.Source.NextSingle();
    }

    void RecordHit(float damage, float guardCost, bool isZigzag)
    {
        float maxHp = Sheet.finalMaxHP;
        hitInfo.damage = damage;
        hitInfo.hpRate = Maths.Clamp01(((hp ? hp.Get() : maxHp) - damage) / maxHp);
        if (GamePlayInfo.riftMission && stat.dictMob?.id == RiftKeeperId && hitInfo.hpRate <= RiftKeeperLastHpRate)
            SealRift();
        hitInfo.sg = Gauge + (isDef ? -guardCost : damage * DictStatic.SGRecoverBy1percentHP / maxHp * 100);
        hitInfo.Position = Transform.LocalPosition;

        hitInfo.chunk = 0;
        bool isFatal = hitInfo.hpRate == 0;
        hitInfo.Mark(HIT_CHUNK_DIE, isFatal);
        if (isTuff && !isFatal)
            hitInfo.Mark(HIT_CHUNK_IN_TUFF);
        else
            RecordStance(isZigzag, isFatal);
    }

    /// <summary>
    /// How the hit found the unit, told of a fatal hit too, as the room tells it: a body struck in the air still rises
    /// a little as it falls.
    /// </summary>
    void RecordStance(bool isZigzag, bool isFatal)
    {
        hitInfo.Mark(HIT_CHUNK_IN_DOWN, animator.cat == AniCat.Down);
        hitInfo.Mark(HIT_CHUNK_IN_AIR, IsInAir);
        hitInfo.Mark(HIT_CHUNK_DEF, isDef);
        hitInfo.Mark(HIT_CHUNK_P_GUARD, isDef && !isFatal && GuardsPerfectly);
        hitInfo.Mark(HIT_CHUNK_AGONY, isZigzag && animator.cat == AniCat.Pain);
    }

    void SealRift()
    {
        hitInfo.hpRate = RiftKeeperLastHpRate;
        if (world.riftReq)
            return;
        world.riftReq = true;
        VGameClient.Obj.OnGS_UNIT_RIFT_LOCK_REQ();
    }
}
