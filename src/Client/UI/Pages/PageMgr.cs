namespace Tarnvale.Client.UI;

/// <summary>The root page of a scene and, in its static members, the client's one page stack.</summary>
public partial class PageMgr : Page
{
    const float INCH_TO_CM = 2.54f;
    const float DRAG_THRESHOLD_CM = 0.1f;
    const float MinDragThreshold = 5;

    /// <summary>The game is drawn at a fixed size, whatever the display; this is a desktop's usual density.</summary>
    const float DotsPerInch = 96;

    /// <summary>Whether <see cref="AddAsync{T}"/> is at work.</summary>
    public static bool OnAddAsync => Mgr() is { pendingAdds: > 0 };

    int pendingAdds;

    /// <summary>Creates a UI template, and stacks it if it is a page. Null when there is no such template.</summary>
    public static SceneObject? Add(string name, bool addHighPriority = false)
    {
        var created = UIAssets.Create(name);
        if (created?.GetComponent<Page>() is not { } page)
            return created;
        if (addHighPriority)
            page.priority = EPriority.High;
        return Register(page).SceneObject;
    }

    /// <summary>Opens the template that is named after the type.</summary>
    /// <exception cref="InvalidOperationException">No template has that name, which the content build should have caught.</exception>
    public static T Add<T>()
        where T : Component =>
        (
            Add(typeof(T).Name) ?? throw new InvalidOperationException($"No page template is named '{typeof(T).Name}'")
        ).GetComponent<T>()!;

    public static PageMsgBox AddHighPriorityMsgBox() =>
        Add(nameof(PageMsgBox), addHighPriority: true)?.GetComponent<PageMsgBox>()!;

    public static void AddAsync<T>(Action? onComplete = null)
        where T : Page
    {
        if (Mgr() is { } root)
            root.StartRoutine(root.AddWhenLoaded(typeof(T).Name, onComplete));
    }

    public static void Remove<T>()
        where T : Page => Remove(Obj<T>());

    /// <summary>Closes the focused page or, on the root page, asks whether to leave the game.</summary>
    public static new void Back()
    {
        if (listPage.Count > 0)
            Remove(focused);
        else
            Mgr()?.ShowExitGame();
    }

    public static new void LoadScene(string sceneName) => SceneChanger.LoadScene(sceneName);

    public static void CloseAllPage(Action? afterClose = null) => Mgr()?.StartRoutine(ICloseAllPage(afterClose));

    /// <summary>Closes the pages one after another, newest first. The pad, a result and a talk stay.</summary>
    public static IEnumerator ICloseAllPage(Action? afterClose = null)
    {
        foreach (var page in Enumerable.Reverse(listPage.FindAll(page => !SurvivesCloseAll(page))))
        {
            if (page)
                page.ClosePage();
            yield return Wait.While(() => page);
        }
        afterClose?.Invoke();
    }

    /// <summary>Gives the back key to the focused page.</summary>
    public static bool EscapeEvent()
    {
        if (focused is { } page && !page.Escape())
            page.escapeEvent.Invoke();
        return true;
    }

    public virtual void OnChangePageCount(int curCount) { }

    protected override void OnCreated()
    {
        base.OnCreated();
        PointerRouter.DragThreshold = (int)Math.Max(MinDragThreshold, DotsPerInch * DRAG_THRESHOLD_CM / INCH_TO_CM);
        Registered();
        listPage.Clear();
        focused = this;
    }

    protected override void OnFrame()
    {
        focused?.UpdateFocus();
        if (
            Keys.WasPressed(Key.Escape)
            && !SceneChanger.single
            && !IsTypingOnTheRoot
            && focused is { escapeEvent.HasHandler: true }
        )
            EscapeEvent();
    }

    /// <summary>
    /// A field of the scene's own screen, such as the chat's, takes the back key for itself: it only leaves the
    /// field, as a phone's back button first puts its keyboard away, and never asks to leave the game.
    /// </summary>
    bool IsTypingOnTheRoot => focused == this && InputField.Focused is not null;

    static bool SurvivesCloseAll(Page page) => page.GetType().Name is "PagePad" or "PageResult" or "PageTalk";

    IEnumerator AddWhenLoaded(string name, Action? onComplete)
    {
        pendingAdds++;
        try
        {
            yield return null;
            var request = UIAssets.LoadsFromPacks ? AssetMgr.obj.GetUIAsync(name) : null;
            yield return Wait.While(() => request is { isDone: false });
            if (Add(name) is not { } created)
                Log.Error($"Can not load '{name}'");
            else if (!created.GetComponent<Page>())
                Log.Error($"Not Exit Page Component '{name}'");
            else
                onComplete?.Invoke();
        }
        finally
        {
            pendingAdds--;
        }
    }
}
