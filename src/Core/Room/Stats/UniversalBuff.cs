using System.Diagnostics.CodeAnalysis;

namespace Tarnvale.Core.Room;

/// <summary>One contribution of one type to one stat sheet. It counts from its construction on.</summary>
public sealed class UniversalBuff
{
    public readonly MagicEffect.Type magicEff;
    public readonly float effValue;

    /// <summary>The exclusive group that this contribution holds on its sheet.</summary>
    public readonly string? groupId;
    public readonly object? creator;
    public readonly UniversalBuffStat buffStat;

    /// <summary>A time-limited contribution.</summary>
    public UniversalBuff(
        object? creator,
        MagicEffect.Type type,
        float value,
        UniversalBuffLife? life,
        UniversalBuffStat sheet,
        string? groupId
    )
    {
        (this.creator, magicEff, effValue, buffLife, buffStat, this.groupId) = (
            creator,
            type,
            value,
            life,
            sheet,
            groupId
        );
        life?.Register(this);
        if (!string.IsNullOrEmpty(groupId))
            sheet.UseGroup(groupId);
        sheet.Register(this, UniversalBuffMgr.NoGroup);
    }

    /// <summary>A contribution to a permanent group.</summary>
    public UniversalBuff(MagicEffect.Type type, float value, int equipId, UniversalBuffStat sheet)
    {
        (magicEff, effValue, buffStat) = (type, value, sheet);
        sheet.Register(this, equipId);
    }

    public UniversalBuffLife? buffLife { get; private set; }

    public static implicit operator bool([NotNullWhen(true)] UniversalBuff? buff) => buff is not null;

    public void Emigrate(UniversalBuffLife life)
    {
        buffLife?.Unregister(this);
        life.Register(this);
        buffLife = life;
    }

    /// <summary>Frees the exclusive group and leaves either the sheet or the life; the caller clears the other.</summary>
    public void Release(bool unregisterStat)
    {
        if (!string.IsNullOrEmpty(groupId))
            buffStat.ReleaseGroup(groupId);
        if (unregisterStat)
            buffStat.Unregister(this);
        else
            buffLife?.Unregister(this);
    }

    internal static float ValueAt(MagicEffect entry, int lv) => entry.value + (lv - 1) * entry.growth;
}
