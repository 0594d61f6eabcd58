namespace Tarnvale.Client.Shop;

/// <summary>
/// A page that reveals rewards one by one. A tap, the back key, or the keys that go on in a talk hurry it, and at the
/// end close it. The notices wait until it has closed, so that none drops in over its title.
/// </summary>
public abstract class RevealPage : Page
{
    /// <summary>Takes the taps; the shadow's unless the page has its own.</summary>
    protected PageCloser? closer;

    /// <summary>Cleared by a tap.</summary>
    protected bool _next_reward;

    Action? tapped;

    /// <summary>A page that lets the notices go at a time of its own says so.</summary>
    protected virtual bool HoldsNotices => true;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (HoldsNotices)
            PopupNoty.HoldBack();
        closer ??= objShadow?.GetComponent<PageCloser>();
        OnTap(ClosePage);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (HoldsNotices)
            PopupNoty.Release();
    }

    protected void OnTap(Action action)
    {
        tapped = action;
        closer?.onCustomBehaviourAtClick = action;
        escapeEvent.RemoveAllListeners();
        escapeEvent.AddListener(action);
    }

    protected void ListenForTap()
    {
        _next_reward = true;
        OnTap(_show_next);
    }

    /// <summary>Only while it is the page in front, so that a box over it keeps its own keys.</summary>
    protected override void OnFrame()
    {
        if (PageMgr.CheckFocused(this) && InputField.Focused is null && Array.Exists(GoOnKeys, Keys.WasPressed))
            tapped?.Invoke();
    }

    static readonly Key[] GoOnKeys = [Key.Space, Key.Enter];

    void _show_next() => _next_reward = false;
}
