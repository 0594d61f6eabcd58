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
        var moving = CountedIn(sheet);
        foreach (var buff in moving)
            buff.Emigrate(newLife);
        return moving.Count > 0;
    }

    /// <summary>Ends the effect on one target.</summary>
    public void Release(UniversalBuffStat sheet)
    {
        var ending = CountedIn(sheet);
        foreach (var buff in ending)
        {
            buff.Release(unregisterStat: true);
            Unregister(buff);
        }
        if (ending.Count > 0)
            HideVisual(sheet);
    }

    /// <summary>Ends the effect on every target.</summary>
    public void Release()
    {
        foreach (var sheet in buffs.Select(buff => buff.buffStat).Distinct())
            HideVisual(sheet);
        foreach (var buff in buffs)
            buff.Release(unregisterStat: true);
        buffs.Clear();
    }

    List<UniversalBuff> CountedIn(UniversalBuffStat sheet) => buffs.FindAll(buff => buff.buffStat == sheet);

    void HideVisual(UniversalBuffStat sheet)
    {
        if (dictMagicEff.hasVisualEff)
            sheet.onToggleEffect?.Invoke(false, dictMagicEff);
    }
}
