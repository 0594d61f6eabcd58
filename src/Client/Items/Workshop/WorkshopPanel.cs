namespace Tarnvale.Client.Items;

/// <summary>
/// One operation of the workshop. To add one, derive from this, put it on the root of a template, and name that
/// template on an operation tab of PageUpgrade.xml.
/// </summary>
public abstract class WorkshopPanel : Component
{
    /// <summary>Drops the chosen items and lets go of the list.</summary>
    public abstract void Init();

    /// <summary>Takes over the selection of the list in view.</summary>
    public abstract void SelectSlotMgr(UISlotMgr list);

    /// <summary>Shows that the server has answered.</summary>
    public abstract void ShowEffect(bool success);

    /// <summary>Chooses the target from outside the list. Only the level-up panels are asked to.</summary>
    public virtual void QuickButtonSelectSlot(long uid) { }
}
