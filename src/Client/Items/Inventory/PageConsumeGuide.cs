/*
 * Offers a trip to the shop or the upgrade page as a way to free space. Both buttons start
 * _WaitAction, which hides this page, closes PagePad, pauses, and then closes the pages with the
 * chosen action handed along.
 */
namespace Tarnvale.Client.Items;

/// <summary>Tells the player that the inventory is full, and offers the two ways to make room.</summary>
public sealed class PageConsumeGuide : Page
{
    const short SellShopNpc = 13;
    const float HandOverSeconds = 0.5f;

    [Authored]
    ButtonHelper btnMoveSell;

    [Authored]
    ButtonHelper btnMoveUpgrade;

    public void OnQuickSellShop() =>
        StartRoutine(_WaitAction(() => UnitPath.GoTargetMyUnit(new VPathTarget(EPathTargetType.eNPC, SellShopNpc))));

    public void OnQuickLaboratory()
    {
        // Check itself tells the player when the level is too low, so nothing more happens here.
        if (ContentsLevel.Check(EContentsType.eLaboratory))
            StartRoutine(_WaitAction(() => PageMgr.Add<PageUpgrade>()));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // While the result page is up, both ways out are disabled.
        if (!Obj<PageResult>())
            return;
        btnMoveSell.DisableAndGreyScale(GreyScaleType.LikeOrange);
        btnMoveUpgrade.DisableAndGreyScale(GreyScaleType.LikeOrange);
    }

    IEnumerator _WaitAction(Action action)
    {
        // Made invisible and unresponsive instead of closed, because this page's routine still has
        // to run.
        var group = SceneObject.GetOrAddComponent<CanvasGroup>();
        (group.Alpha, group.Interactable) = (0, false);
        Obj<PagePad>()?.OnClose();
        while (Obj<PagePad>())
            yield return null;
        yield return Wait.Seconds(HandOverSeconds);
        // Handed over rather than run first, since a page opened before this call would be closed
        // with the others.
        PageMgr.CloseAllPage(action);
    }
}
