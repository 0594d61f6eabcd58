using System.Diagnostics.CodeAnalysis;

namespace Tarnvale.Core.Room;

/// <summary>
/// One application of a time-limited effect: its contributions on every target, and their common end. Its manager
/// starts an ended one again for a later application, and keeps the contributions that it releases.
/// </summary>
public sealed class UniversalBuffLife
{
    readonly List<UniversalBuff> buffs = [];

    public UniversalBuffLife(double startTime, DictMagicEffect effect, int lv) => Start(startTime, effect, lv);

    /// <summary>A life that holds nothing until it is started, with room for that many contributions.</summary>
    internal UniversalBuffLife(int capacity)
    {
        buffs.Capacity = capacity;
        dictMagicEff = null!;
    }

    public DictMagicEffect dictMagicEff { get; private set; }
    public int lv { get; private set; }
    public double endTime { get; private set; }

    /// <summary>Makes room for that many contributions.</summary>
    internal void Reserve(int capacity) => buffs.EnsureCapacity(capacity);

    [MemberNotNull(nameof(dictMagicEff))]
    internal void Start(double startTime, DictMagicEffect effect, int lv) =>
        (dictMagicEff, this.lv, endTime) = (effect, lv, startTime + effect.duration);

    public void Register(UniversalBuff buff) => buffs.Add(buff);

    public void Unregister(UniversalBuff buff) => buffs.Remove(buff);

    /// <summary>Whether the life goes on.</summary>
    public bool Check(double now) => buffs.Count > 0 && now < endTime;

    /// <summary>Hands one sheet's contributions to a newer life, and tells whether there were any.</summary>
    public bool Emigrate(UniversalBuffLife newLife, UniversalBuffStat sheet)
    {
        bool moved = false;
        for (int i = 0; i < buffs.Count; )
        {
            if (buffs[i].buffStat != sheet)
            {
                i++;
                continue;
            }
            var buff = buffs[i];
            buff.Emigrate(newLife);
            moved = true;
            // Leaving this life takes it out of the list, unless it was counted in another.
            if (i < buffs.Count && buffs[i] == buff)
                i++;
        }
        return moved;
    }

    /// <summary>Ends the effect on one target.</summary>
    /// <param name="released">Takes the contributions that have left both the sheet and the life.</param>
    public void Release(UniversalBuffStat sheet, Stack<UniversalBuff>? released = null)
    {
        bool ended = false;
        for (int i = 0; i < buffs.Count; )
        {
            if (buffs[i].buffStat != sheet)
            {
                i++;
                continue;
            }
            var buff = buffs[i];
            buff.Release(unregisterStat: true);
            buffs.RemoveAt(i);
            Forget(buff, released);
            ended = true;
        }
        if (ended)
            HideVisual(sheet);
    }

    /// <summary>Ends the effect on every target.</summary>
    /// <param name="released">Takes the contributions, which have left their sheets and the life.</param>
    public void Release(Stack<UniversalBuff>? released = null)
    {
        for (int i = 0; i < buffs.Count; i++)
            if (IsFirstOn(buffs[i].buffStat, i))
                HideVisual(buffs[i].buffStat);
        foreach (var buff in buffs)
            buff.Release(unregisterStat: true);
        foreach (var buff in buffs)
            Forget(buff, released);
        buffs.Clear();
    }

    static void Forget(UniversalBuff buff, Stack<UniversalBuff>? released)
    {
        buff.Forget();
        released?.Push(buff);
    }

    bool IsFirstOn(UniversalBuffStat sheet, int index)
    {
        for (int i = 0; i < index; i++)
            if (buffs[i].buffStat == sheet)
                return false;
        return true;
    }

    void HideVisual(UniversalBuffStat sheet)
    {
        if (dictMagicEff.hasVisualEff)
            sheet.onToggleEffect?.Invoke(false, dictMagicEff);
    }
}
