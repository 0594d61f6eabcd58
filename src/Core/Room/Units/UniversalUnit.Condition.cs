using VirtualQorin;

namespace Universal;

// HP, the SG gauge, protection windows and slow motion.
public sealed partial class UniversalUnit
{
    public float hp;

    /// <summary>The SG gauge.</summary>
    public float mp;

    /// <summary>The slowest of the running timers, at most 1.</summary>
    public float timeScale = 1;

    /// <summary>Untouchable by a developer's switch.</summary>
    public bool systemGod;

    /// <summary>A host sets these to have the damage dealt and taken summed up.</summary>
    public bool recordDamageAsAttacker,
        recordDamageAsPainer;
    public float totalDamageAsAttacker,
        totalDamageAsPainer;

    private readonly List<(float Scale, double End)> limitedTimer = new(TimerCapacity);
    private readonly List<(double Due, float Share)> cheerUps = new(TimerCapacity);

    /// <summary>The unit's damage grows with the crowd around it.</summary>
    private readonly bool isYuvoProcessing;

    /// <summary>When the invincible window, the tough window and the perfect-guard penalty end.</summary>
    private double timeGod,
        timeTuff,
        timePerfectGuardPenalty;

    /// <summary>Invincible or tough until the category changes.</summary>
    private bool godSection,
        tuffSection;
    private bool enableDireSurge;
    private float hpChangeTick;

    public bool isPerfectGuardPenalty => Now < timePerfectGuardPenalty;

    public bool isGod =>
        systemGod
        || die
        || Stat(MagicEffect.Type.GodMode) > 0
        || (!isPerfectGuardPenalty && (Now < timeGod || godSection));

    /// <summary>Hits hurt, but cause no reaction.</summary>
    public bool isTuff => !isPerfectGuardPenalty && !isDef && (Now < timeTuff || tuffSection);

    public float HpRate => hp > 0 ? hp / buffStat.finalMaxHP : 0;

    public void AddTimer(float timeScale, float lengthRealtime)
    {
        limitedTimer.Add((timeScale, RealTime + lengthRealtime));
        _refresh_timer();
    }

    public void ClearTimer()
    {
        limitedTimer.Clear();
        _refresh_timer();
    }

    /// <summary>Schedules a heal of so many per cent of the maximum HP.</summary>
    public void CheerUp(float amounts) => cheerUps.Add((RealTime + CHEER_UP_DELAY, amounts * 0.01f));

    private float Stat(MagicEffect.Type type) => buffStat.GetValue(type);

    private void BuffSelf(short magicEffId) => room.buffMgr.AddBuff(this, buffStat, DictMagicEffect.Get(magicEffId), 1);

    /// <summary>
    /// Gives the unit the share of HP that the one it stands in for kept, a player's who came back; the clients learn
    /// it from <see cref="ReportOwnHp"/> once they have been told of the unit.
    /// </summary>
    public void TakeHpRate(float rate) => hp = MathX.Clamp(rate * buffStat.finalMaxHP, 1, buffStat.finalMaxHP);

    /// <summary>Heals or drains, but never kills.</summary>
    private void AdjustHp(float amount) => hp = MathX.Clamp(hp + amount, 1, buffStat.finalMaxHP);

    private void GainSg(float amount) => mp = MathF.Min(DictStatic.MaxSG, mp + amount);

    private void SpendSg(float cost) => mp = MathF.Max(0, mp - MathF.Max(0, cost));

    /// <summary>Spends the SG if the unit has it. In a peaceful room everything is free.</summary>
    private bool TryPaySg(float cost)
    {
        if (room.IsPeaceful)
            return true;
        if (mp < cost)
            return false;
        SpendSg(cost);
        return true;
    }

    private void RecordDamage(UniversalUnit attacker, float damage)
    {
        if (attacker.recordDamageAsAttacker)
            attacker.totalDamageAsAttacker += damage;
        if (recordDamageAsPainer)
            totalDamageAsPainer += damage;
    }

    private void _ResetDireSurge() =>
        enableDireSurge =
            lv >= dictUnit?.direSurge?.acquireLv
            && room.contents is not (UniversalContents.Survival or UniversalContents.GuildWar);

    private void _OnMaxHpChanged(float prevMaxHp)
    {
        if (prevMaxHp > 0)
            hp = hp * buffStat.finalMaxHP / prevMaxHp;
    }

    private void _refresh_timer()
    {
        timeScale = 1;
        foreach (var timer in limitedTimer)
            timeScale = MathF.Min(timeScale, timer.Scale);
    }

    /// <summary>Ends at most one timer per tick.</summary>
    private void ExpireTimer()
    {
        for (int i = 0; i < limitedTimer.Count; i++)
        {
            if (limitedTimer[i].End > RealTime)
                continue;
            limitedTimer.RemoveAt(i);
            _refresh_timer();
            return;
        }
    }

    /// <summary>Regeneration and damage over time, once a second.</summary>
    private void OnHPChange()
    {
        float overTime = Stat(MagicEffect.Type.PerSecHPRegen);
        float change = Stat(MagicEffect.Type.NaturalHPRecover) + overTime;
        // A dead unit neither heals nor bleeds: the floor of 1 would give it back HP while it lies there.
        if (room.IsPeaceful || die || change == 0)
            return;

        hpChangeTick += time.deltaTime;
        if (hpChangeTick <= 1)
            return;
        hpChangeTick -= 1;
        AdjustHp(change);
        if (overTime != 0)
            RecordDamageOverTime();
    }

    private void RecordDamageOverTime()
    {
        foreach (var buff in buffStat.buffsByEff[(int)MagicEffect.Type.PerSecHPRegen])
        {
            if (buff is { creator: UniversalUnit attacker, effValue: <= 0 })
                RecordDamage(attacker, -buff.effValue);
        }
    }

    private void ApplyCheerUp()
    {
        if (die)
            cheerUps.Clear();
        if (cheerUps.Count == 0 || cheerUps[0].Due > RealTime)
            return;
        AdjustHp(buffStat.finalMaxHP * cheerUps[0].Share);
        cheerUps.RemoveAt(0);
        ReportOwnHp();
    }

    private void RefreshCrowdFactor()
    {
        if (!isYuvoProcessing || buffStat.values[MAGIC_EFFECT_OVER_CRISIS] <= 0)
            return;

        int crowd = 0;
        foreach (var unit in units.activated)
        {
            if (unit != this && !unit.die && SqrDistanceTo(unit) < YUVO_CRISIS_SQR)
                crowd++;
        }
        // The value stays above 0, since that is what says that the buff is on.
        buffStat.values[MAGIC_EFFECT_OVER_CRISIS] = crowd < 2 ? 0.001f : (crowd - 1) * 0.1f;
    }
}
