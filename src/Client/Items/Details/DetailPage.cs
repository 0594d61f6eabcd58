namespace Tarnvale.Client.Items;

/// <summary>A pop-up about one item. Whichever way it goes, it tells its opener once.</summary>
public abstract class DetailPage : Page
{
    protected Action? closeAction;

    /// <summary>The page of that type that is open, or else a new one.</summary>
    public static T Open<T>()
        where T : Page => Obj<T>() is { IsClosing: false } open ? open : PageMgr.Add<T>();

    /// <summary>During a tutorial the page closes only when the tutorial asks for it.</summary>
    public override void ClosePage()
    {
        if (TutorialMgr.isRun() && !Curtain.onWait)
            return;
        RunCloseAction();
        base.ClosePage();
    }

    protected override void OnDestroyed()
    {
        RunCloseAction();
        base.OnDestroyed();
    }

    void RunCloseAction()
    {
        var action = closeAction;
        closeAction = null;
        action?.Invoke();
    }
}
