namespace Tarnvale.Client.Items;

/// <summary>
/// One operation of the workshop. To add one, derive from this, put it on the root of a template, and name that
/// template on an operation tab of PageUpgrade.xml.
/// </summary>
public abstract class WorkshopPanel : Component
{
    protected const float LoudVolume = 2;

    /// <summary>Drops the chosen items and lets go of the list.</summary>
    public abstract void Init();

    /// <summary>Takes over the selection of the list in view.</summary>
    public abstract void SelectSlotMgr(UISlotMgr list);

    /// <summary>Shows that the server has answered.</summary>
    public abstract void ShowEffect(bool success);

    /// <summary>Chooses the target from outside the list. Only the level-up panels are asked to.</summary>
    public virtual void QuickButtonSelectSlot(long uid) { }

    protected bool IsShown => SceneObject.ActiveInHierarchy;

    /// <summary>The held amount, red while it falls short, and the need.</summary>
    protected static string HeldOfNeed(long held, long need) =>
        $"{(held < need ? STR.RED($"{held:N0}") : STR.LIGHTGREEN($"{held:N0}"))} / {need:N0}";

    protected static string Gold(long amount) => $"{amount:N0}";

    /// <summary>The grade that a promotion or a composition leads to.</summary>
    public static byte NextGrade(byte grade) => (byte)Math.Min(grade + 1, DictEquipGrade.MAX_GRADE);

    /// <summary>Greets an item put into one of the panel's slots.</summary>
    protected static void Welcome(UISlot slot)
    {
        Sound.PlayFX("equip", LoudVolume);
        slot.Shine();
    }

    protected static void SeeOff() => Sound.PlayFX("dequip", LoudVolume);

    protected static void ShowAll(IEnumerable<SceneObject> objects, bool shown)
    {
        foreach (var shownOrNot in objects)
            shownOrNot.SetActive(shown);
    }

    /// <summary>Lets a list choose one item at a time for the panel, and returns it.</summary>
    protected static UISlotMgr ChooseOneFrom(UISlotMgr list, UISlotMgr.Linking pick)
    {
        list.SetSingleSelect();
        list.linking = pick;
        return list;
    }

    /// <summary>Lets a list choose up to that many items together for the panel, and returns it.</summary>
    protected static UISlotMgr ChooseSeveralFrom(UISlotMgr list, int most, UISlotMgr.Linking pick)
    {
        list.SetMultiSelect(most);
        list.linking = pick;
        return list;
    }

    /// <summary>Takes the panel's callback off its list, leaves the list choosing one item, and forgets it.</summary>
    protected static void Release(ref UISlotMgr? list)
    {
        if (list)
        {
            list.linking = null;
            list.ReleasePick();
            list.SetSingleSelect();
        }
        list = null;
    }

    protected static void Refuse(string message, UISlotMgr? list, long uid)
    {
        SystemMsg.Add(message);
        list?.DeselectSlot(uid);
    }
}
