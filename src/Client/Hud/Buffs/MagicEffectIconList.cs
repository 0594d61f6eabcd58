namespace Tarnvale.Client.Hud;

/// <summary>The row of icons beside an HP bar: one for each buff or debuff, and one for each kind of open hot time.</summary>
public sealed class MagicEffectIconList : Component
{
    /// <summary>The ids of hot-time icons, far above those of effects.</summary>
    public enum EHotTime : short
    {
        eNone = -1,
        eExp = 10000,
        eGold = 10001,
    }

    [Authored]
    public Template sample;

    /// <summary>As many as a hero often wears at once, made with the row and hidden until their effects come.</summary>
    public const int IconsMadeAhead = 4;

    readonly Dictionary<short, MagicEffectIcon> icons = new(IconsMadeAhead);

    /// <summary>Icons that have been taken off, kept hidden for the next effect, since buffs come and go all fight long.</summary>
    readonly Stack<MagicEffectIcon> spare = [];

    protected override void OnCreated()
    {
        for (int i = 0; i < IconsMadeAhead; i++)
        {
            var icon = sample.Instantiate<MagicEffectIcon>(Transform);
            icon.SceneObject.SetActive(false);
            spare.Push(icon);
        }
    }

    public static EHotTime FamilyOf(EEventHotTime kind) =>
        kind switch
        {
            EEventHotTime.eNormalDunExp or EEventHotTime.eEliteDunExp => EHotTime.eExp,
            EEventHotTime.eNormalDunGold or EEventHotTime.eEliteDunGold or EEventHotTime.eGoldDunGold => EHotTime.eGold,
            _ => EHotTime.eNone,
        };

    /// <param name="equipId">Where the effect comes from, for <see cref="Clear(int)"/>.</param>
    public void OnShowUI(DictMagicEffect dictMagicEff, int lv, int equipId)
    {
        if (icons.TryGetValue(dictMagicEff.id, out var icon))
            icon.Restart();
        else
            AddIcon(dictMagicEff.id).ShowEffect(dictMagicEff, lv, equipId);
    }

    public void OnShowHotTimeUI()
    {
        foreach (var hotTime in AccountData.ListHotTime.Where(hotTime => hotTime.m_bOpen && hotTime.m_nRemainSec > 0))
        {
            var family = FamilyOf((EEventHotTime)hotTime.m_byID);
            if (!icons.ContainsKey((short)family))
                AddIcon((short)family).ShowHotTime(family);
        }
    }

    public void OnRemoveUI(short id)
    {
        if (!icons.Remove(id, out var icon))
            return;
        icon.SceneObject.SetActive(false);
        icon.Forget();
        spare.Push(icon);
    }

    /// <summary>Removes the icons of the effects from one source.</summary>
    public void Clear(int equipId)
    {
        foreach (var (id, icon) in icons)
        {
            if (icon.equipId == equipId)
                OnRemoveUI(id);
        }
    }

    public void Clear()
    {
        foreach (short id in icons.Keys)
            OnRemoveUI(id);
    }

    MagicEffectIcon AddIcon(short id)
    {
        var icon = icons[id] = spare.TryPop(out var kept) ? kept : sample.Instantiate<MagicEffectIcon>(Transform);
        (icon.owner, icon.id) = (this, id);
        icon.Transform.MoveToLast();
        icon.SceneObject.SetActive(true);
        icon.Restart();
        return icon;
    }
}
