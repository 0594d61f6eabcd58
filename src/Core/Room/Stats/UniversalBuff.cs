using System.Diagnostics.CodeAnalysis;

namespace Tarnvale.Core.Room;

/// <summary>
/// One contribution of one type to one stat sheet. It counts from its construction on. A time-limited one is kept by
/// its <see cref="UniversalBuffMgr"/> once released, and started again for a later contribution.
/// </summary>
public sealed class UniversalBuff
{
    /// <summary>A time-limited contribution, which counts once it is started.</summary>
    internal UniversalBuff() => buffStat = null!;

    /// <summary>A time-limited contribution, counted at once; the first of a grouped application holds the group.</summary>
    public UniversalBuff(
        object? creator,
        MagicEffect.Type type,
        float value,
        UniversalBuffLife? life,
        UniversalBuffStat sheet,
        string? groupId
    )
    {
        buffStat = sheet;
        Start(creator, type, value, life, sheet, groupId);
    }

    /// <summary>A contribution to a permanent group.</summary>
    public UniversalBuff(MagicEffect.Type type, float value, int equipId, UniversalBuffStat sheet)
    {
        (magicEff, effValue, buffStat) = (type, value, sheet);
        sheet.Register(this, equipId);
    }

    public MagicEffect.Type magicEff { get; private set; }
    public float effValue { get; private set; }

    /// <summary>The exclusive group that this contribution holds on its sheet.</summary>
    public string? groupId { get; private set; }
    public object? creator { get; private set; }
    public UniversalBuffStat buffStat { get; private set; }

    public UniversalBuffLife? buffLife { get; private set; }

    public static implicit operator bool([NotNullWhen(true)] UniversalBuff? buff) => buff is not null;

    /// <summary>Counts the time-limited contribution on its sheet and in its life.</summary>
    internal void Start(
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

    /// <summary>Lets go of the creator and the life of a contribution that has left both its sheet and its life.</summary>
    internal void Forget() => (creator, buffLife) = (null, null);

    internal static float ValueAt(MagicEffect entry, int lv) => entry.value + (lv - 1) * entry.growth;
}
