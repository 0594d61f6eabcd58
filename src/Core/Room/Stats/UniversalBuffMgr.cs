namespace Tarnvale.Core.Room;

/// <summary>
/// Applies magic effects to stat sheets, and expires the time-limited ones against its world's clock. Their lives and
/// contributions are kept once they end, and started again for later ones, so that a fight makes no garbage.
/// </summary>
public sealed class UniversalBuffMgr(UniversalBuffMgr.TimeNow? timeNow)
{
    /// <summary>The world's clock in seconds.</summary>
    public delegate double TimeNow();

    public const int NoGroup = -1;
    public const int LEVEL_STAT = 0;
    public const int EQUIP_ARMOR_SET = 1;
    public const int EQUIP_ACCESSORY_SET = 2;
    public const int WORLDBOSS_CRAZYBUFF = 3;
    public const int WORLDBOSS_CRAZYBUFF_EX = 4;
    public const int DIRE_SURGE = 5;
    public const int LEAGUE_SKILL = 6;
    public const int EQUIP_COSTUME_BONUS = 7;

    /// <summary>Plus the equipment slot.</summary>
    public const int EQUIP_ARMOR = 100;

    /// <summary>Plus ten times the category, plus the slot.</summary>
    public const int EQUIP_BROACH = 200;
    public const int SILENT_GRAVE_BUFF = 300;

    /// <summary>Plus the id of the skill's first magic effect.</summary>
    public const int PASSIVE_SKILL = 400;

    readonly List<UniversalBuffLife> limitedBuffs = [];
    readonly Dictionary<short, List<UniversalBuffLife>> limitedBuffsByMagicEffect = [];
    readonly Stack<UniversalBuffLife> spareLives = new();
    readonly Stack<UniversalBuff> spareBuffs = new();
    int preparedLives;
    int preparedBuffs;

    public void AddBuff(object? creator, UniversalBuffStat? target, DictMagicEffect? effect, int lv)
    {
        if (target is not null)
            AddBuff(creator, new ReadOnlySpan<UniversalBuffStat>(ref target), effect, lv);
    }

    /// <summary>
    /// Applies an effect for its duration. It never stacks: a target that has it keeps its values until the new end,
    /// and a target that holds the effect's exclusive group is left alone.
    /// </summary>
    public void AddBuff(object? creator, UniversalBuffStat[]? targets, DictMagicEffect? effect, int lv)
    {
        if (targets is not null)
            AddBuff(creator, targets.AsSpan(), effect, lv);
    }

    /// <inheritdoc cref="AddBuff(object?, UniversalBuffStat[]?, DictMagicEffect?, int)"/>
    public void AddBuff(object? creator, ReadOnlySpan<UniversalBuffStat> targets, DictMagicEffect? effect, int lv)
    {
        if (timeNow is null || effect is not { effects.Count: > 0, duration: > 0 })
            return;

        UniversalBuffLife? life = null;
        foreach (var target in targets)
        {
            if (!effect.hasGroup || !target.IsUsingGroup(effect.group))
                Apply(creator, target, life ??= NewLife(timeNow(), effect, lv));
        }
        if (life is null)
            return;
        limitedBuffs.Add(life);
        LivesOf(effect).Add(life);
    }

    /// <summary>
    /// Makes, before any tick needs them, the lives and contributions that the effects can take on these sheets at once,
    /// and room for them where they are held. An effect runs once for each unit that casts it, and once more while a
    /// newer application takes over; on each sheet it holds one contribution a type.
    /// </summary>
    /// <param name="casters">Each effect, with how many units can cast it.</param>
    public void Prepare(IReadOnlyDictionary<DictMagicEffect, int> casters, IReadOnlyList<UniversalBuffStat> sheets)
    {
        if (timeNow is null)
            return;
        int lives = 0,
            contributions = 0,
            mostInOneLife = 0;
        Dictionary<MagicEffect.Type, int> byType = [];
        foreach (var (effect, count) in casters)
        {
            if (effect is not { effects.Count: > 0, duration: > 0 })
                continue;
            lives += count + 1;
            contributions += effect.effects.Count * sheets.Count;
            mostInOneLife = Math.Max(mostInOneLife, effect.effects.Count * sheets.Count);
            LivesOf(effect).EnsureCapacity(count + 1);
            foreach (var entry in effect.effects)
                byType[entry.type] = byType.GetValueOrDefault(entry.type) + 1;
        }
        foreach (var sheet in sheets)
        foreach (var (type, count) in byType)
            sheet.Reserve(type, count);

        limitedBuffs.EnsureCapacity(lives);
        foreach (var spare in spareLives)
            spare.Reserve(mostInOneLife);
        for (; preparedLives < lives; preparedLives++)
            spareLives.Push(new UniversalBuffLife(capacity: mostInOneLife));
        for (; preparedBuffs < contributions; preparedBuffs++)
            spareBuffs.Push(new UniversalBuff());
    }

    /// <summary>Applies an effect without end. To replace a group, the caller stops it first.</summary>
    public void AddPermanentBuff(int equipId, UniversalBuffStat? target, DictMagicEffect? effect, int lv)
    {
        if (target is null || effect is not { effects.Count: > 0 })
            return;
        ShowIcon(target, effect, lv, equipId);
        ShowVisual(target, effect);
        target.AddPermanent(equipId, effect, lv);
    }

    public void OnRevive(UniversalBuffStat target)
    {
        OnDestroy(target);
        target.StopPermanent(DIRE_SURGE);
    }

    public void OnDestroy(UniversalBuffStat target)
    {
        foreach (var life in limitedBuffs)
            life.Release(target, spareBuffs);
    }

    public void Update()
    {
        if (timeNow is null)
            return;
        double now = timeNow();
        for (int i = 0; i < limitedBuffs.Count; i++)
        {
            var life = limitedBuffs[i];
            if (life.Check(now))
                continue;
            life.Release(spareBuffs);
            LivesOf(life.dictMagicEff).Remove(life);
            limitedBuffs.RemoveAt(i--);
            spareLives.Push(life);
        }
    }

    void Apply(object? creator, UniversalBuffStat target, UniversalBuffLife life)
    {
        var effect = life.dictMagicEff;
        bool refreshed = false;
        foreach (var older in LivesOf(effect))
            refreshed |= older.Emigrate(life, target);
        ShowIcon(target, effect, life.lv, NoGroup);
        if (refreshed)
            return;

        for (int index = 0; index < effect.effects.Count; index++)
        {
            var entry = effect.effects[index];
            string? heldGroup = index == 0 && effect.hasGroup ? effect.group : null;
            float value = UniversalBuff.ValueAt(entry, life.lv);
            var buff = spareBuffs.TryPop(out var spare) ? spare : new UniversalBuff();
            buff.Start(creator, entry.type, value, life, target, heldGroup);
        }
        ShowVisual(target, effect);
    }

    UniversalBuffLife NewLife(double now, DictMagicEffect effect, int lv)
    {
        if (!spareLives.TryPop(out var life))
            return new(now, effect, lv);
        life.Start(now, effect, lv);
        return life;
    }

    List<UniversalBuffLife> LivesOf(DictMagicEffect effect)
    {
        if (!limitedBuffsByMagicEffect.TryGetValue(effect.id, out var lives))
            limitedBuffsByMagicEffect[effect.id] = lives = [];
        return lives;
    }

    static void ShowIcon(UniversalBuffStat target, DictMagicEffect effect, int lv, int equipId)
    {
        if (effect.hasIcon)
            target.onShowUI?.Invoke(effect, lv, equipId);
    }

    static void ShowVisual(UniversalBuffStat target, DictMagicEffect effect)
    {
        if (effect.hasVisualEff)
            target.onToggleEffect?.Invoke(true, effect);
    }
}
