namespace Tarnvale.Client.UI;

partial class PageMgr
{
    /// <summary>Bottom first. The root page is never in it.</summary>
    static readonly List<Page> listPage = [];

    /// <summary>The open pages, bottom first, without the root page.</summary>
    public static IReadOnlyList<Page> Stack => listPage;

    /// <summary>The one page that takes input: the top of the stack, or else the root page.</summary>
    public static Page? focused
    {
        get => field ? field : null;
        private set
        {
            var previous = focused;
            field = value;
            previous?.OnChangePageFocuse();
            value?.OnChangePageFocuse();
        }
    }

    public static Page? GetFocused() => focused;

    public static bool CheckFocused(Page page) => focused == page;

    public static int GetPageCount() => listPage.Count;

    public static bool AlreadyMyUnitGodMode() => listPage.Exists(static page => page.myUnitGodMode);

    public static Page Register(Page page)
    {
        // A direction held on the joystick would stay pressed under the page.
        if (World.single && World.single.pad)
            World.single.pad.OnRelease();
        page.Registered();
        page.IsClosing = false;
        page.canvas.SortingOrder = GetSortingOrder(page);
        page.canvas.Space = page.topLayer ? CanvasSpace.Overlay : CanvasSpace.Camera;
        if (listPage.Count > 0 && page.priority < focused?.priority)
            InsertUnderFocus(page);
        else
            Push(page);
        return page;
    }

    public static int GetSortingOrder(Page page)
    {
        if (page.topLayer)
            return TopPriorityOrder;
        int order = 1;
        foreach (var other in listPage)
            if (other.canvas.Space == page.canvas.Space && other.priority <= page.priority)
                order = Math.Max(order, other.canvas.SortingOrder + 1);
        bool isLifted = page.priority == EPriority.High && focused?.priority != EPriority.High;
        return isLifted ? order + HighPriorityOrder : order;
    }

    /// <summary>Takes a page off the stack and, unless it is being destroyed already, fades it out.</summary>
    public static void Remove(Page? page, bool alreadyDestroy = false)
    {
        if (page is null)
            return;
        page.Unregistered();
        if (!listPage.Remove(page))
            return;
        page.IsClosing = true;
        page.raycaster.SetRaycaster(false);
        var root = Mgr();
        root?.OnChangePageCount(listPage.Count);
        if (!alreadyDestroy)
            page.Hide(destroy: true);
        // Without a root page the scene is being unloaded, and nothing is left to show.
        if (!root)
            return;
        ShowUncoveredPages();
        Focus(listPage is [.., var top] ? top : root);
    }

    static void InsertUnderFocus(Page page)
    {
        page.raycaster.SetRaycaster(false);
        listPage.Insert(listPage.FindLastIndex(other => other.priority <= page.priority) + 1, page);
        UseCamera(page, isTopPage: false);
    }

    static void Push(Page page)
    {
        focused?.raycaster.SetRaycaster(false);
        if (page.hideParent && listPage is [.., var below])
        {
            below.IsCovered = true;
            below.Hide(destroy: false);
        }
        foreach (var other in listPage)
            UseCamera(other, isTopPage: false);
        listPage.Add(page);
        focused = page;
        Mgr()?.OnChangePageCount(listPage.Count);
    }

    static void ShowUncoveredPages()
    {
        int lastCover = listPage.FindLastIndex(static page => page.hideParent);
        foreach (var page in listPage[Math.Max(0, lastCover)..].FindAll(static page => page.IsCovered))
        {
            page.IsCovered = false;
            page.SceneObject.SetActive(true);
            page.Show();
        }
    }

    static void Focus(Page page)
    {
        focused = page;
        if (page is not PageMgr)
            UseCamera(page, isTopPage: true);
        page.raycaster.SetRaycaster(true);
    }

    static void UseCamera(Page page, bool isTopPage)
    {
        if (!page.topLayer && !page.HasOwnCamera)
            page.canvas.Camera = UICamera.GetCam(isTopPage);
    }
}
