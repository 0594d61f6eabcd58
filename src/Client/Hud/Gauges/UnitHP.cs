namespace Tarnvale.Client.Hud;

/// <summary>
/// A unit's hit points. It kills the unit at exactly 0, and moves a displayed rate after them on unscaled time, which
/// its subclasses draw.
/// </summary>
public abstract class UnitHP : Component
{
    /// <summary>Bars a second.</summary>
    const float UP_SPEED = 0.5f;
    const float DOWN_DURATION = 0.3f;

    /// <summary>The wait between the world's getting ready and the first movement.</summary>
    const float DelayAfterLoading = 0.7f;

    /// <summary>The share of its HP that the next owner keeps from an earlier fight; -1 for all of it.</summary>
    public float prevHpRate = -1;

    protected UnitAction action = null!;
    protected float hp = 1;
    protected float hpRate;
    protected float targetHpRate;
    protected bool animating;

    float delay;
    float lastHpRate;
    float lastTime;

    protected virtual bool DO_NOT_ANIMATING => false;

    float MaxHp => action.stat.buffStat.finalMaxHP;

    /// <param name="delay">Seconds before the display first moves.</param>
    public void SetOwner(UnitAction unit, float delay)
    {
        (action, unit.hp, this.delay) = (unit, this, delay);
        Set(prevHpRate == -1 ? MaxHp : MaxHp * prevHpRate);
    }

    public float Get() => hp;

    /// <summary>The displayed rate, which lags behind the hit points.</summary>
    public float GetRate() => hpRate;

    public void Set(float hp)
    {
        this.hp = hp;
        _refresh_rate();
    }

    /// <param name="enableDie">Without it, a loss leaves at least 1.</param>
    public void Change(float amount, bool enableDie)
    {
        if (amount != 0)
            Set(amount < 0 ? Math.Max(enableDie ? 0 : 1, hp + amount) : Math.Min(MaxHp, hp + amount));
    }

    /// <summary>Sets the hit points, and fills the display anew from empty.</summary>
    public virtual void Reset(float hp)
    {
        hpRate = 0;
        Set(hp);
    }

    public virtual void OnRevive() { }

    public virtual void OnDie() { }

    /// <summary>Draws the displayed rate.</summary>
    protected virtual void RefreshGauge() { }

    protected override void OnFrame()
    {
        if (!animating)
            return;
        if (World.single && !World.single.ready)
            delay = DelayAfterLoading;
        else if (delay > 0)
            delay -= Clock.UnscaledDelta;
        else
            Animate();
    }

    void _refresh_rate()
    {
        if (hp == 0)
            action.Die();
        if (!DO_NOT_ANIMATING)
            (lastHpRate, lastTime, targetHpRate, animating) = (hpRate, Clock.UnscaledTime, hp / MaxHp, true);
    }

    /// <summary>A rise has a fixed speed, a fall a fixed duration.</summary>
    void Animate()
    {
        float fallen = (Clock.UnscaledTime - lastTime) / DOWN_DURATION;
        if (targetHpRate >= hpRate)
            hpRate = Math.Min(targetHpRate, hpRate + Clock.UnscaledDelta * UP_SPEED);
        else
            hpRate = fallen >= 1 ? targetHpRate : float.Lerp(lastHpRate, targetHpRate, fallen);
        animating = hpRate != targetHpRate;
        RefreshGauge();
    }
}
