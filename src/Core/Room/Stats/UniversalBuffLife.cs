namespace Tarnvale.Core.Room;

/// <summary>One application of a time-limited effect: its contributions on every target, and their common end.</summary>
public sealed class UniversalBuffLife(float startTime, DictMagicEffect effect, int lv)
{
    public readonly DictMagicEffect dictMagicEff = effect;
    public readonly int lv = lv;
    public readonly float endTime = startTime + effect.duration;

    readonly List<UniversalBuff> buffs = [];

    public void Register(UniversalBuff buff) => buffs.Add(buff);

    public void Unregister(UniversalBuff buff) => buffs.Remove(buff);

    /// <summary>Whether the life goes on.</summary>
    public bool Check(float now) => buffs.Count > 0 && now < endTime;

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
    public void Release(UniversalBuffStat sheet)
    {
        bool ended = false;
        for (int i = 0; i < buffs.Count; )
        {
            if (buffs[i].buffStat != sheet)
            {
                i++;
                continue;
            }
            buffs[i].Release(unregisterStat: true);
            buffs.RemoveAt(i);
            ended = true;
        }
        if (ended)
            HideVisual(sheet);
    }

    /// <summary>Ends the effect on every target.</summary>
    public void Release()
    {
        for (int i = 0; i < buffs.Count; i++)
            if (IsFirstOn(buffs[i].buffStat, i))
                HideVisual(buffs[i].buffStat);
        foreach (var buff in buffs)
            buff.Release(unregisterStat: true);
        buffs.Clear();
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
