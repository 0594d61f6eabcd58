using System.Diagnostics.CodeAnalysis;
using Universal;
using static Tarnvale.Core.Foundation.MagicEffect.Type;

namespace Tarnvale.Core.Room;

/// <summary>
/// The stat sheet of one unit: for each magic-effect type, the sum of its contributions. Permanent ones are replaced
/// group by group; time-limited ones belong to the world's <see cref="UniversalBuffMgr"/>.
/// </summary>
public sealed partial class UniversalBuffStat(IPlayView? play = null)
{
    static readonly HashSet<MagicEffect.Type> hpChangeTypes =
    [
        MaxHP,
        MaxHPRate,
        PVPMaxHP,
        PVPMaxHPRate,
        SurvivalMaxHpRate,
    ];

    public readonly float[] values = new float[(int)Max];
    public readonly List<UniversalBuff>[] buffsByEff =
    [
        .. Enumerable.Range(0, (int)Max).Select(_ => new List<UniversalBuff>()),
    ];

    public string name = "";
    public int uid = -1;
    public UniversalContents contents;

    /// <summary>Turns the rates of accuracy, dodge, critical and anti-critical into points.</summary>
    public float effPoint;
    public bool infinityHP;
    public float hpRate = 1;

    /// <summary>Asks for a buff icon: the effect, its level, and its permanent group or -1.</summary>
    public Action<DictMagicEffect, int, int>? onShowUI;

    /// <summary>Asks to show or hide a buff's visual effect.</summary>
    public Action<bool, DictMagicEffect>? onToggleEffect;

    /// <summary>The maximum HP may have changed; takes the value that it had before.</summary>
    public Action<float>? onMaxHpChanged;

    readonly Dictionary<int, List<UniversalBuff>> permanentBuffs = [];
    readonly HashSet<string> usingGroupIds = [];
    readonly bool isNormalDungeon = play?.IsNormalDungeon ?? false;

    public static implicit operator bool([NotNullWhen(true)] UniversalBuffStat? sheet) => sheet is not null;

    public float GetValue(MagicEffect.Type type) => type is > None and < Max ? values[(int)type] : 0;

    public float GetAbilityValue(MagicEffect.Type type) => values[(int)type];

    public float GetAbilityValue(int type) => values[type];

    /// <summary>Counts a contribution; one with a negative group id joins no permanent group.</summary>
    public void Register(UniversalBuff buff, int equipId)
    {
        if (equipId >= 0)
        {
            if (!permanentBuffs.TryGetValue(equipId, out var group))
                permanentBuffs[equipId] = group = [];
            group.Add(buff);
        }
        buffsByEff[(int)buff.magicEff].Add(buff);
        Recompute(buff.magicEff);
    }

    public void Unregister(UniversalBuff buff)
    {
        buffsByEff[(int)buff.magicEff].Remove(buff);
        Recompute(buff.magicEff);
    }

    /// <summary>Makes room for that many more contributions of the type.</summary>
    internal void Reserve(MagicEffect.Type type, int more)
    {
        if (type is > None and < Max)
            buffsByEff[(int)type].EnsureCapacity(buffsByEff[(int)type].Count + more);
    }

    public void StopPermanent(int equipId)
    {
        if (permanentBuffs.Remove(equipId, out var group))
            group.ForEach(Unregister);
    }

    public void StopByType(MagicEffect.Type type)
    {
        foreach (var buff in buffsByEff[(int)type])
            buff.Release(unregisterStat: false);
        buffsByEff[(int)type].Clear();
        Recompute(type);
    }

    public List<MagicEffect.Type> GetPermanentEffectList(int equipId) =>
        permanentBuffs.TryGetValue(equipId, out var group) ? [.. group.Select(buff => buff.magicEff).Distinct()] : [];

    public void UseGroup(string groupId) => usingGroupIds.Add(groupId);

    public void ReleaseGroup(string groupId) => usingGroupIds.Remove(groupId);

    public bool IsUsingGroup(string groupId) => usingGroupIds.Contains(groupId);

    void Recompute(MagicEffect.Type type)
    {
        float previousMaxHp = finalMaxHP;
        float sum = 0;
        foreach (var buff in buffsByEff[(int)type])
            sum += buff.effValue;
        values[(int)type] = sum;
        if (hpChangeTypes.Contains(type))
            onMaxHpChanged?.Invoke(previousMaxHp);
    }
}
